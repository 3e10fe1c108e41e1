/*
 * Draws the interface's images from stencils, shapes that are added, subtracted and intersected
 * before being printed to a texture. Symbol and Sliced turn a shape into an Icon, while Halo,
 * FadeRight and Logo set their own sizes. The fields are filled when the class is first used, and
 * All then collects them by reflection, together with those of Signs, for the screen's atlas.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using static Kavo.Content.Stencil;

namespace Kavo.Content;

/// <summary>The interface's plates and symbols. All are white, and take their colour from the image that shows them.</summary>
public static class Art
{
    public static readonly Icon Rounded = Sliced(Plate(2, 2, 0.6f));
    public static readonly Icon RoundedRim = Sliced(Plate(2, 2, 0.6f).Rim(0.075f));
    public static readonly Icon Pill = Sliced(Plate(2, 2, 0.95f));
    public static readonly Icon Halo = new() { Name = nameof(Halo), Texture = Circle(0.5f).Print(128, 128, softness: 44), Border = 63 };
    /// <summary>
    /// Printed larger than the other symbols because the HUD stretches it to discs of up to 150
    /// units.
    /// </summary>
    public static readonly Icon Dot = Symbol(Circle(0.98f), pixels: 384);

    public static readonly Icon FadeRight =
        new() { Name = nameof(FadeRight), Texture = new Stencil(p => p.X).Print(256, 2, softness: 180) };

    public static readonly Icon Check = Symbol(Stroke(0.26f, (-0.7f, 0), (-0.22f, -0.48f), (0.72f, 0.52f)));
    public static readonly Icon Cross = Symbol(Stroke(0.22f, (-0.6f, -0.6f), (0.6f, 0.6f)).BothSides());
    public static readonly Icon Onward = Symbol(Stroke(0.22f, (-0.75f, 0), (0.7f, 0)) + Stroke(0.22f, (0.15f, 0.58f), (0.74f, 0), (0.15f, -0.58f)));
    /// <summary>
    /// The plate covers x and y from 0 to 1, so it cuts the upper right quarter out of the ring.
    /// Without that gap a turning ring would look still.
    /// </summary>
    public static readonly Icon Spinner = Symbol(Circle(0.95f).Rim(0.2f) - Plate(1, 1).At(0.5f, 0.5f));

    public static readonly Icon Globe = Symbol(
        Circle(0.92f).Rim(0.14f) + Oval(0.9f, 1.8f).Rim(0.12f) + Plate(1.6f, 0.12f).At(y: 0.3f) + Plate(1.6f, 0.12f).At(y: -0.3f));

    /// <summary>The name, three times as wide as high. Its A is a peak and its O the sun.</summary>
    public static readonly Icon Logo = new() { Name = nameof(Logo), Texture = LogoLetters().Print(1200, 400) };

    /// <summary>
    /// The cast expects an Icon in every public static field of both classes; a field of another
    /// type would make it throw.
    /// </summary>
    public static IEnumerable<Icon> All => new[] { typeof(Art), typeof(Signs) }
        .SelectMany(set => set.GetFields(BindingFlags.Public | BindingFlags.Static)).Select(icon => (Icon)icon.GetValue(null)!);

    private static Stencil LogoLetters()
    {
        Stencil k = Plate(0.36f, 1.6f).At(-0.46f)
            + Patch((-0.2f, 0.02f), (0.3f, 0.8f), (0.72f, 0.8f), (0.2f, 0.02f), (0.74f, -0.8f), (0.3f, -0.8f));
        Stencil peak = Patch((-0.86f, -0.8f), (0, 0.95f), (0.86f, -0.8f));
        // The smaller peak reaches from y 0.06 down past the foot at -0.8, which opens the A
        // between its legs. The zigzag stroke then parts the summit from the rest.
        Stencil a = peak - peak.Scaled(0.6f).At(y: -0.51f) - Stroke(0.07f, (-0.4f, 0.2f), (-0.14f, 0.36f), (0, 0.2f), (0.14f, 0.38f), (0.4f, 0.22f));
        Stencil v = Patch((-0.8f, 0.8f), (-0.38f, 0.8f), (0, -0.14f), (0.38f, 0.8f), (0.8f, 0.8f), (0.12f, -0.8f), (-0.12f, -0.8f));
        Stencil o = Circle(0.82f).Rim(0.34f) + (Circle(0.33f) & Plate(1, 0.5f).At(y: 0.17f));
        // The shifted letters run from about x -2.96 to 2.98, just inside a picture three times as
        // wide as high.
        return (k.At(-2.32f) + a.At(-0.64f) + v.At(0.6f) + o.At(2.16f)).Grown(0.015f);
    }

    internal static Icon Symbol(Stencil shape, int pixels = 96, [CallerMemberName] string name = "") =>
        new() { Name = name, Texture = shape.Print(pixels, pixels) };

    /// <summary>
    /// A border of 31 on each side of 64 pixels leaves 2 in the middle to stretch, so the corners
    /// keep their shape at any size.
    /// </summary>
    private static Icon Sliced(Stencil shape, [CallerMemberName] string name = "") =>
        new() { Name = name, Texture = shape.Print(64, 64), Border = 31, PixelsPerUnit = 2 };
}
