/*
 * Builds the abandoned vehicles from a body outline seen from the side, to which shared helpers
 * add cabin, ends and wheels. Car and Wreck start from the same sedan: Car rusts it, while Wreck
 * dents it and hangs loose panels on it. Pickup and Truck give the helpers other measures, and
 * Tractor takes just the single wheel. A body's measures and those handed to its helpers belong
 * together, so a longer body also needs a new reach and axle.
 */
namespace Kavo.Content;

/// <summary>The cars and trucks that were left where they stopped. All face forward and stand on the origin.</summary>
public static class Vehicles
{
    /// <summary>
    /// Picked by the seed's remainder, so seed 8 gives index 2, Paper. Seeds must be zero or more,
    /// since the remainder of a negative number is negative in C#. Reordering or adding colours
    /// repaints the seeds already in use.
    /// </summary>
    private static readonly Color[] Paints = [Palette.Red, Palette.Teal, Palette.Paper, Palette.Blue, Palette.Ochre, Palette.Grey];

    public static Shape Car(int seed) => Sedan(Paints[seed % Paints.Length]).Weathered(Palette.Rust, 0.4f, 0.7f, seed);

    /// <summary>The survivor's own car, with its nose crushed, its bonnet sprung and a door hanging open.</summary>
    public static Shape Wreck() => Group(
        Sedan(Palette.Red).Warped(point => point.Z < 1.3f ? point : point + Noise.Offset(point) * 0.07f - Vector3.Forward * (point.Z - 1.3f) * 0.45f),
        Box(1.3f, 0.05f, 0.75f, Palette.Charcoal).At(0, 0.9f, 1.3f),
        Box(1.45f, 0.04f, 0.9f, Palette.Red).At(z: 0.45f).Turned(pitch: -38, roll: 6).At(0, 0.95f, 0.95f),
        Box(0.03f, 0.62f, 0.95f, Palette.Charcoal).At(0.885f, 0.64f, 0.3f),
        Group(Box(0.07f, 0.58f, 1, Palette.Red), Box(0.03f, 0.36f, 0.7f, Palette.Glass).At(0, 0.47f, -0.12f)).At(z: -0.5f).Turned(yaw: -55).At(0.88f, 0.64f, 0.8f));

    /// <summary>
    /// The cabin's sill is at 0.92, so the lift of 0.18 sets it on the body's top at 1.1. The load
    /// bed runs from -2.4 to -0.6, where the outline begins.
    /// </summary>
    public static Shape Pickup(int seed)
    {
        Color paint = Paints[seed % Paints.Length];
        return Group(
            Profile(1.85f, paint, (-0.6f, 0.4f), (-0.6f, 1.1f), (1.1f, 1.1f), (2.3f, 1.02f), (2.38f, 0.4f)),
            Cabin(paint, back: -0.55f, front: 1.15f, slant: 0.1f).At(y: 0.18f),
            Box(1.85f, 0.3f, 1.8f, paint * 0.7f).At(0, 0.55f, -1.5f),
            Box(0.1f, 0.45f, 1.8f, paint).At(0.875f, 0.9f, -1.5f).BothSides(),
            Box(1.85f, 0.45f, 0.08f, paint).At(0, 0.9f, -2.38f),
            Ends(2.4f, 0.82f),
            Wheels(0.4f, 0.85f, 1.5f)).Weathered(Palette.Rust, 0.45f, 0.7f, seed);
    }

    /// <summary>A lorry under a tarpaulin.</summary>
    public static Shape Truck(Color paint, Color cover) => Group(
        Profile(2.1f, paint, (0.9f, 0.6f), (0.9f, 1.5f), (3.3f, 1.45f), (3.45f, 0.6f)),
        Cabin(paint, back: 0.9f, front: 2.5f, slant: 0.02f).Scaled(1.2f, 1.35f).At(y: 0.25f),
        Box(2.35f, 0.6f, 4.1f, paint * 0.85f).At(0, 1.2f, -1.3f),
        Extrude(4, cover, (-1.15f, 1.5f), (-1.12f, 2.6f), (-0.7f, 2.95f), (0.7f, 2.95f), (1.12f, 2.6f), (1.15f, 1.5f)).At(z: -1.3f),
        Box(2.33f, 1.1f, 0.06f, cover * 0.75f).Row(4, z: 1.15f).At(0, 2.05f, -1.3f),
        Box(1.2f, 0.3f, 6, Palette.Charcoal).At(y: 0.7f),
        Ends(3.42f, 1.1f),
        Wheels(0.55f, 1, 2.3f)).Varied(0.03f);

    /// <summary>
    /// The wheels are placed singly because front and back differ in radius, which Wheels can't
    /// give. Wheel lifts each by its own radius, so both sizes touch the ground with y left at 0.
    /// </summary>
    public static Shape Tractor() => Group(
        Box(0.8f, 0.65f, 1.7f, Palette.Red, bevel: 0.1f).At(0, 1.1f, 0.7f),
        Box(0.6f, 0.4f, 2.6f, Palette.Iron).At(0, 0.7f, 0.2f),
        Box(0.55f, 0.45f, 0.04f, Palette.Charcoal).At(0, 1.08f, 1.56f),
        Rod(0.85f, 0.05f, Palette.Iron).At(0.25f, 1.4f, 1),
        Group(Box(0.5f, 0.1f, 0.45f, Palette.Leather), Box(0.5f, 0.45f, 0.1f, Palette.Leather).At(0, 0.22f, -0.24f)).At(0, 1.2f, -0.75f),
        Ring(0.19f, 0.03f, Palette.Rubber).Turned(pitch: -35).At(0, 1.6f, -0.22f),
        Group(Wheel(0.78f, 0.4f, Palette.Yellow).At(0.78f, 0, -0.7f), Wheel(0.42f, 0.24f, Palette.Yellow).At(0.6f, 0, 1.25f)).BothSides())
        .Weathered(Palette.Rust, 0.4f, 0.5f);

    /// <summary>Upright, with its hub to the right.</summary>
    public static Shape Wheel(float radius, float width, Color hub) => Group(
        Lathe(Palette.Rubber, 10, (radius * 0.85f, -width / 2), (radius, -width / 4), (radius, width / 4), (radius * 0.85f, width / 2)),
        Rod(width / 2 + 0.015f, radius * 0.55f, hub, sides: 8)).AlongX().At(y: radius);

    /// <summary>
    /// Left without rust, so that each caller finishes it in its own way. Wreck places its dent and
    /// open door by these measures, such as the half width of 0.88, and has to follow when they
    /// change.
    /// </summary>
    private static Shape Sedan(Color paint) => Group(
        Profile(1.76f, paint, (-2.1f, 0.3f), (-2.14f, 0.72f), (-2, 0.9f), (-1.3f, 0.94f), (1, 0.92f), (1.95f, 0.8f), (2.14f, 0.66f), (2.1f, 0.3f)),
        Cabin(paint, back: -1.45f, front: 1, slant: 0.45f),
        Group(Box(0.14f, 0.1f, 0.06f, paint).At(0.93f, 1, 0.72f), Box(0.02f, 0.03f, 0.16f, Palette.Chrome).Row(2, z: 0.9f).At(0.885f, 0.8f, -0.45f)).BothSides(),
        Ends(2.13f, 0.62f),
        Wheels(0.34f, 0.8f, 1.32f));

    /// <summary>
    /// Back and front are taken at the sill, and the roof is drawn in from them. For the sedan it
    /// runs from -1.45 + 0.45 = -1 to 1 - 0.55 = 0.45. The distance from back to front must exceed
    /// slant + 0.55, or the roof's ends would cross.
    /// </summary>
    private static Shape Cabin(Color paint, float back, float front, float slant)
    {
        // These heights are fixed, so callers lift or scale the finished cabin to meet their body.
        // The truck's sill comes to 0.92 * 1.35 + 0.25 = 1.49, just under its bonnet at 1.5.
        const float Sill = 0.92f, Roof = 1.42f, Windscreen = 0.55f;
        (float roofBack, float roofFront) = (back + slant, front - Windscreen);
        // Leans in from 0.8 to 0.69 to keep to the glass, whose half width of 0.81 tapers to about
        // 0.7.
        Shape Pillar(float foot, float top) => Beam((0.8f, Sill, foot), (0.69f, Roof, top), 0.07f, 0.09f, paint).BothSides();
        return Group(
            Profile(1.62f, Palette.DarkGlass, (back, Sill), (roofBack, Roof), (roofFront, Roof), (front, Sill)).Tapered(x: 0.86f)
                .PaintedByHeight(Palette.DarkGlass, Palette.Glass),
            Box(1.46f, 0.06f, roofFront - roofBack + 0.12f, paint, bevel: 0.02f).At(0, Roof + 0.02f, (roofBack + roofFront) / 2),
            Pillar(back, roofBack),
            Pillar(front, roofFront),
            Pillar((back + front) / 2 - 0.1f, (back + front) / 2 - 0.1f));
    }

    /// <summary>Bumpers, lamps and grille.</summary>
    private static Shape Ends(float reach, float lampHeight) => Group(
        Box(1.84f, 0.15f, 0.16f, Palette.Steel, bevel: 0.03f).At(0, lampHeight - 0.24f, reach).BothEnds(),
        Box(0.75f, 0.15f, 0.06f, Palette.Charcoal).At(0, lampHeight, reach),
        Box(0.32f, 0.14f, 0.07f, Palette.Paper).At(0.62f, lampHeight, reach).BothSides(),
        Box(0.34f, 0.12f, 0.07f, Palette.Danger).At(0.62f, lampHeight + 0.06f, -reach).BothSides());

    /// <summary>
    /// One wheel, copied to both sides and then both ends, makes four, so the axles lie equally far
    /// from the middle. The width follows the radius: 0.34 gives 0.238.
    /// </summary>
    private static Shape Wheels(float radius, float side, float axle) => Wheel(radius, radius * 0.7f, Palette.Steel).At(side, 0, axle).BothSides().BothEnds();
}
