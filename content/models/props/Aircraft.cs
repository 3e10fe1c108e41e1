using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>The supply flight: a twin-engined cargo plane, and the crate that it lets down under a parachute.</summary>
public static class Aircraft
{
    public const string Plane = "CargoPlane", Chute = "CrateChute";

    /// <summary>A quarter turn of the propellers takes this long.</summary>
    private const float QuarterTurnSeconds = 0.05f;

    private const float CanopyY = 4;

    private const float EngineX = 4.3f, EngineY = 1.05f, PropellerZ = 3.45f;

    private static readonly Color Drab = Olive * 0.8f, Belly = Haze * 0.85f;

    /// <summary>Nose along +Z, spinning and droning. It flies high, so its underside is pale and it is larger than life would ask.</summary>
    [Bundled(BundleKind.Ornament, Plane)]
    public static SceneObject CargoPlane()
    {
        SceneObject plane = Airframe().ToObject(Plane, castsShadow: false);
        PropertyTrack[] spins = [.. new[] { -1, 1 }.Select(side =>
        {
            Propeller().ToObject(PropellerName(side), plane.Transform, castsShadow: false).Transform.LocalPosition = new(side * EngineX, EngineY, PropellerZ);
            return PropertyTrack.Angles(PropellerName(side), roll: Curve.Linear((0, 0), (QuarterTurnSeconds * 4, 360 * side)));
        })];
        plane.Add(new PropertyPlayer { Clips = [new PropertyClip { Name = "spin", Tracks = spins, Loop = true }] });
        plane.Add(new SoundEmitter { Clip = FlightSounds.Drone(), Loops = true, IsPositional = true, NearDistance = 30, FarDistance = 320, Volume = 0.9f });
        return plane;
    }

    /// <summary>The crate hanging from its canopy; the crate's foot is at the origin, where it will stand.</summary>
    [Bundled(BundleKind.Ornament, Chute)]
    public static SceneObject CrateChute()
    {
        SceneObject chute = new(Chute);
        // It swings from the canopy, as a load hangs from its lines.
        Group(Fixtures.SupplyCrate(), Parachute()).At(y: -CanopyY).ToObject("swing", chute.Transform).Transform.LocalPosition = Vector3.Up * CanopyY;
        var sway = new PropertyClip
        {
            Name = "sway",
            Loop = true,
            Tracks = [PropertyTrack.Angles("swing", pitch: Curve.Smooth((0, -4), (2.1f, 4), (4.2f, -4)), roll: Curve.Smooth((0, 3), (2.1f, -3), (4.2f, 3)))],
        };
        return chute.Add(new PropertyPlayer { Clips = [sway], PlaysByItself = true }).Owner;
    }

    public static Shape Airframe() => Group(
        Barrel(Drab, 8, (-8.4f, 0.35f, 0.5f, 1.6f), (-6.5f, 1.1f, 1.3f, 1.05f), (-3.6f, 2.3f, 2.5f, 0.35f), (3.4f, 2.5f, 2.7f, 0.1f),
            (6.2f, 2.2f, 2.3f, 0), (7.6f, 1.3f, 1.4f, -0.15f), (8.2f, 0.35f, 0.4f, -0.2f)),
        Box(1.7f, 0.55f, 1.0f, DarkGlass).Turned(pitch: -24).At(0, 1.05f, 6.3f),
        Slab(0.32f, Drab, (-11.5f, 0.2f), (-11.5f, 1.4f), (-1.2f, 2.4f), (1.2f, 2.4f), (11.5f, 1.4f), (11.5f, 0.2f)).At(y: 1.35f),
        Group(
            Barrel(Drab * 0.9f, 8, (-1.8f, 0.5f, 0.5f, 0), (-0.6f, 1.1f, 1.2f, 0), (2.6f, 1.1f, 1.15f, 0), (3.3f, 0.7f, 0.7f, 0)).At(EngineX, EngineY),
            Cone(0.55f, 0.3f, Charcoal, sides: 6).AlongZ().At(EngineX, EngineY, 3.3f)).BothSides(),
        Profile(0.3f, Drab, (-8.6f, 1.5f), (-8.9f, 4.6f), (-7.6f, 4.6f), (-5.2f, 1.6f)),
        Slab(0.18f, Drab, (-4.3f, -8.5f), (-4.3f, -7.7f), (-0.8f, -6.2f), (0.8f, -6.2f), (4.3f, -7.7f), (4.3f, -8.5f)).At(y: 1.55f),
        Box(2.6f, 0.08f, 0.7f, Danger).At(7, 1.68f, 0.6f).BothSides(),
        Box(0.32f, 0.9f, 0.06f, Danger).At(0, 3.6f, -8.2f))
        .PaintedFacing(Vector3.Down, Belly, within: 60).Varied(0.03f);

    public static Shape Propeller() => Group(
        Cone(0.5f, 0.28f, Steel, sides: 6).AlongZ(),
        Many(3, i => Box(0.24f, 1.75f, 0.05f, Charcoal).At(y: 0.95f).Turned(roll: 120 * i)),
        Many(3, i => Box(0.25f, 0.22f, 0.06f, Yellow).At(y: 1.74f).Turned(roll: 120 * i)));

    /// <summary>An orange and white canopy on eight lines, the gores alternating.</summary>
    public static Shape Parachute()
    {
        const int Gores = 8;
        const float Rim = 2.1f, RimY = 3.3f;
        Shape canopy = Lathe(Orange, Gores * 2, (0.05f, 4.4f), (1.1f, 4.25f), (1.8f, 3.85f), (Rim, RimY), (1.95f, RimY - 0.1f), (0.05f, 3.9f))
            .Painted((p, color) => ((int)MathF.Floor((MathF.Atan2(p.Z, p.X) / MathF.Tau + 1) * Gores) % 2 == 0 ? color : Paper));
        Shape lines = Many(Gores, i => Rod(
            (0.4f * MathF.Sign(MathF.Cos(MathF.Tau * (i + 0.5f) / Gores)), 0.62f, 0.36f * MathF.Sign(MathF.Sin(MathF.Tau * (i + 0.5f) / Gores))),
            Polar(360f * (i + 0.5f) / Gores, Rim * 0.97f, RimY), 0.015f, Rope, sides: 3));
        return canopy + lines;
    }

    private static string PropellerName(int side) => side < 0 ? "propeller left" : "propeller right";
}
