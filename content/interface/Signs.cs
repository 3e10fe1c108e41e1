/*
 * Builds the interface's icons in code: flat shapes are joined, cut, mirrored and turned as
 * Stencil distance functions and handed to Art.Symbol, while the vignette is printed straight to a
 * texture. The icons are static fields, filled once in the order they are written, so Brick and
 * Drop must stay above the icons that use them, or those would get null. The operators + and -
 * have equal rank and run from left to right, so a cut takes from what was joined before it, and a
 * later + can fill the hole again.
 */
using static Kavo.Content.Stencil;

namespace Kavo.Content;

/// <summary>The white signs of the world's interface: for the gauges, the timed states and the buttons.</summary>
public static class Signs
{
    /// <summary>
    /// Bricks lays these 0.56 apart across and 0.42 apart upwards, which leaves joints of 0.56 -
    /// 0.46 = 0.1 and 0.42 - 0.32 = 0.1, so the size and those steps have to change together.
    /// </summary>
    private static readonly Stencil Brick = Plate(0.46f, 0.32f, 0.05f);

    /// <summary>
    /// At y = 0 the circle reaches about 0.47 to each side, the root of 0.56² - 0.3², close to the
    /// triangle's 0.48, so the round part runs into the tip without a visible step.
    /// </summary>
    private static readonly Stencil Drop = Circle(0.56f).At(y: -0.3f) + Patch((-0.48f, 0), (0, 0.92f), (0.48f, 0));

    public static readonly Icon Heart = Art.Symbol((Circle(0.46f).At(0.4f, 0.3f) + Patch((-0.1f, 0.3f), (0.76f, 0.01f), (0, -0.82f))).BothSides());

    public static readonly Icon Food = Art.Symbol(
        (Oval(1.05f, 1.3f).At(y: 0.35f) + Stroke(0.22f, (0, 0), (0, -0.78f)) + Circle(0.18f).At(0.14f, -0.86f).BothSides()).Turned(-42));

    public static readonly Icon Water = Art.Symbol(Drop - Stroke(0.1f, (-0.33f, -0.28f), (-0.27f, -0.5f), (-0.08f, -0.62f)));

    public static readonly Icon Bolt = Art.Symbol(Patch((0.3f, 0.95f), (-0.6f, -0.14f), (-0.08f, -0.14f), (-0.3f, -0.95f), (0.6f, 0.2f), (0.08f, 0.2f)));

    public static readonly Icon Frost = Art.Symbol(
        (Stroke(0.13f, (0, 0), (0, 0.88f)) + Stroke(0.11f, (-0.22f, 0.72f), (0, 0.5f), (0.22f, 0.72f))).Around(6));

    public static readonly Icon Sun = Art.Symbol(Circle(0.42f) + Stroke(0.15f, (0, 0.64f), (0, 0.86f)).Around(8));

    /// <summary>
    /// The cutting circle's middle lies about 0.49 off, up and to the right, so it passes the
    /// disc's edge there and leaves a crescent, thickest at the lower left with 0.82 - (0.68 -
    /// 0.49) = 0.63.
    /// </summary>
    public static readonly Icon Moon = Art.Symbol(Circle(0.82f) - Circle(0.68f).At(0.42f, 0.26f));

    public static readonly Icon Flame = Art.Symbol(
        Circle(0.62f).At(y: -0.28f) + Patch((-0.6f, -0.15f), (-0.48f, 0.5f), (-0.24f, 0.24f), (0.08f, 0.95f), (0.58f, -0.06f))
        - Drop.Scaled(0.46f).At(y: -0.4f));

    /// <summary>
    /// The spikes start at the middle, so the two holes are cut last; spikes joined after them
    /// would partly fill them again.
    /// </summary>
    public static readonly Icon Germ = Art.Symbol(
        Circle(0.56f) + (Stroke(0.1f, (0, 0), (0, 0.76f)) + Circle(0.12f).At(y: 0.8f)).Around(7)
        - Circle(0.15f).At(-0.17f, 0.14f) - Circle(0.1f).At(0.2f, -0.17f));

    /// <summary>
    /// Upright, a link would reach 0.52 + 0.55 = 1.07, past the page's top at 1. The turn by 45
    /// degrees points the links at the corners, where they rise to about 0.86.
    /// </summary>
    public static readonly Icon Chain = Art.Symbol((Plate(0.66f, 1.1f, 0.32f).Rim(0.17f).At(y: 0.52f).Around(2) + Stroke(0.17f, (0, -0.3f), (0, 0.3f))).Turned(-45));

    public static readonly Icon Skull = Art.Symbol(
        Oval(1.6f, 1.4f).At(y: 0.2f) + Plate(0.9f, 0.7f, 0.14f).At(y: -0.52f)
        - (Circle(0.22f).At(0.32f, 0.08f) + Plate(0.08f, 0.34f).At(0.15f, -0.74f)).BothSides() - Patch((-0.1f, -0.36f), (0, -0.14f), (0.1f, -0.36f)));

    /// <summary>
    /// The patch cuts away the disc's lower part and three notches, which leaves teeth with their
    /// tips at y = 0.1. The half turn of Around(2) adds the other jaw with tips at -0.1, and since
    /// the tips lie evenly about the middle, they meet tip to tip.
    /// </summary>
    public static readonly Icon Jaws = Art.Symbol(
        (Circle(0.9f) - Patch((-1, 0.1f), (-0.6f, 0.1f), (-0.4f, 0.55f), (-0.2f, 0.1f), (0, 0.6f), (0.2f, 0.1f), (0.4f, 0.55f), (0.6f, 0.1f), (1, 0.1f), (1, -1), (-1, -1)))
        .Around(2));

    public static readonly Icon Blood = Art.Symbol(Drop.Scaled(0.78f).At(-0.28f, 0.18f) + Drop.Scaled(0.48f).At(0.55f, -0.45f));

    public static readonly Icon Runner = Art.Symbol(
        Circle(0.19f).At(0.36f, 0.72f) + Stroke(0.27f, (0.16f, 0.36f), (-0.08f, -0.14f))
        + Stroke(0.17f, (-0.52f, 0.2f), (-0.28f, 0.45f), (0.16f, 0.38f), (0.4f, 0.1f), (0.72f, 0.2f))
        + Stroke(0.2f, (-0.78f, -0.5f), (-0.32f, -0.5f), (-0.08f, -0.14f), (0.3f, -0.38f), (0.16f, -0.84f)));

    public static readonly Icon Leap = Art.Symbol(
        Stroke(0.22f, (0, -0.36f), (0, 0.72f)) + Stroke(0.22f, (-0.5f, 0.26f), (0, 0.78f), (0.5f, 0.26f)) + Stroke(0.18f, (-0.6f, -0.78f), (0.6f, -0.78f)));

    /// <summary>
    /// Each plate runs through the middle and makes two opposite teeth, so the turns by 0 and 180
    /// degrees coincide and eight turns give eight teeth, not sixteen. The hole is cut last because
    /// the plates cross it.
    /// </summary>
    public static readonly Icon Cog = Art.Symbol(Circle(0.68f) + Plate(0.34f, 1.84f, 0.06f).Around(8) - Circle(0.3f));

    public static readonly Icon Book = Art.Symbol(Patch((0.07f, 0.5f), (0.4f, 0.68f), (0.9f, 0.68f), (0.9f, -0.54f), (0.4f, -0.54f), (0.07f, -0.72f)).BothSides());

    public static readonly Icon Marker = Art.Symbol(Drop.Turned(180) - Circle(0.24f).At(y: 0.3f));

    public static readonly Icon Prompt = Art.Symbol(Stroke(0.2f, (-0.7f, 0.5f), (-0.15f, 0), (-0.7f, -0.5f)) + Stroke(0.2f, (0.1f, -0.5f), (0.75f, -0.5f)));

    public static readonly Icon Pack = Art.Symbol(
        Plate(1.36f, 1.5f, 0.36f).At(y: -0.14f) + Plate(0.64f, 0.6f, 0.24f).Rim(0.13f).At(y: 0.64f)
        - Plate(0.84f, 0.52f, 0.12f).Rim(0.09f).At(y: -0.42f) - Plate(1.4f, 0.08f).At(y: 0.1f));

    public static readonly Icon Hammer = Art.Symbol((Plate(0.24f, 1.5f, 0.1f).At(y: -0.26f) + Plate(1.1f, 0.48f, 0.09f).At(y: 0.56f)).Turned(-40));

    public static readonly Icon SetDown = Art.Symbol(
        Stroke(0.22f, (0, 0.78f), (0, -0.2f)) + Stroke(0.22f, (-0.46f, 0.2f), (0, -0.28f), (0.46f, 0.2f)) + Oval(1.7f, 0.36f).At(y: -0.72f));

    /// <summary>
    /// Two fingers are mirrored into four, with gaps of 0.05 to 0.06 between them, and the last
    /// stroke cuts the thumb's outline. The name is read from DlgTools, so that the two can't drift
    /// apart.
    /// </summary>
    public static readonly Icon Fist = Art.Symbol(
        Plate(1.36f, 0.8f, 0.3f).At(y: -0.2f) + Plate(0.84f, 0.5f).At(y: -0.68f)
        + (Plate(0.3f, 0.7f, 0.14f).At(0.18f, 0.45f) + Plate(0.3f, 0.7f, 0.14f).At(0.53f, 0.36f)).BothSides()
        - Stroke(0.07f, (-0.7f, 0.1f), (0.1f, 0.1f), (0.1f, -0.16f), (-0.26f, -0.2f)),
        name: KavoGame.DlgTools.BareHandsIcon);

    /// <summary>Clear in the middle, and dense towards the edges; wholly clear within 0.57 of the middle, where the soft edge begins.</summary>
    public static readonly Icon Vignette = new()
    {
        Name = nameof(Vignette),
        Texture = new Stencil(p => 1.05f - p.Length()).Print(128, 128, softness: 44),
        ClearMiddle = 0.55f,
    };

    public static readonly Icon Ring = Art.Symbol(Circle(0.98f).Rim(0.035f), pixels: 256);

    /// <summary>A scope's cross: four hairs that leave the middle free, and a ring round them.</summary>
    public static readonly Icon Crosshair = Art.Symbol(
        (Stroke(0.05f, (0.14f, 0), (0.98f, 0)).Around(4) + Circle(0.62f).Rim(0.04f)) - Circle(0.08f) + Circle(0.03f), pixels: 256);

    /// <summary>A cargo plane seen from below, nose up.</summary>
    public static readonly Icon Plane = Art.Symbol(
        Plate(0.3f, 1.86f, 0.15f) + Patch((0.1f, 0.34f), (0.97f, 0.06f), (0.97f, -0.12f), (0.1f, -0.04f)).BothSides()
        + Patch((0.08f, -0.6f), (0.44f, -0.8f), (0.44f, -0.93f), (0.08f, -0.87f)).BothSides() + Plate(0.15f, 0.4f, 0.07f).At(0.46f, 0.26f).BothSides());

    /// <summary>
    /// The lens is a hole of radius 0.46 with a disc of 0.29 put back into it, so that last + has
    /// to follow the cut.
    /// </summary>
    public static readonly Icon Camera = Art.Symbol(
        Plate(1.8f, 1.16f, 0.24f).At(y: -0.14f) + Plate(0.64f, 0.36f, 0.1f).At(-0.34f, 0.5f) + Plate(0.26f, 0.14f, 0.04f).At(0.56f, 0.5f)
        - Circle(0.46f).At(y: -0.14f) + Circle(0.29f).At(y: -0.14f));

    /// <summary>The action of a block in hand: three courses of bricks, the top one still being laid.</summary>
    public static readonly Icon Build = Art.Symbol(Bricks(courses: 3) + Brick.At(0.28f, 0.6f));

    /// <summary>The action of a tool that takes blocks down: two courses, and a brick coming off the top.</summary>
    public static readonly Icon TakeDown = Art.Symbol(
        Bricks(courses: 2) + Brick.Turned(-24).At(0.34f, 0.3f) + Stroke(0.16f, (-0.46f, -0.02f), (-0.46f, 0.78f)) + Stroke(0.16f, (-0.72f, 0.5f), (-0.46f, 0.8f), (-0.2f, 0.5f)));

    /// <summary>The action of a gun with a scope: its ring and cross, drawn heavy enough to read on a button.</summary>
    public static readonly Icon Scope = Art.Symbol(
        Circle(0.78f).Rim(0.15f) + Stroke(0.15f, (0, 0.3f), (0, 0.98f)).Around(4) + Circle(0.11f));

    /// <summary>
    /// Rim keeps the inside of the edge, so the rings span 0.74 to 0.9 and 0.28 to 0.42, with clear
    /// bands between them and round the dot.
    /// </summary>
    public static readonly Icon Target = Art.Symbol(Circle(0.9f).Rim(0.16f) + Circle(0.42f).Rim(0.14f) + Circle(0.12f));

    /// <summary>Courses of bricks from the bottom, each offset by half a brick from the one below, cut square at the sides.</summary>
    private static Stencil Bricks(int courses) => Enumerable.Range(0, courses)
        .SelectMany(course => Enumerable.Range(-2, 5).Select(brick => Brick.At(0.56f * brick + 0.28f * (course % 2), -0.74f + 0.42f * course)))
        .Aggregate((a, b) => a + b) & Plate(1.8f, 1.8f);
}
