/*
 * Builds stumps and logs, and the trunks and twigs from which Trees makes its wood. Stump and Log
 * start from a lathed shape that stands along Y, and share CutEnd for their sawn faces. Stump and
 * Trunk share Roots, and both reach RootDepth below the origin.
 */
namespace Kavo.Content;

/// <summary>Wood, standing and fallen.</summary>
public static class Timber
{
    /// <summary>How far a trunk reaches below its origin, in metres.</summary>
    internal const float RootDepth = 0.2f;

    /// <summary>A sawn stump with its roots and rings.</summary>
    public static Shape Stump(int seed)
    {
        var dice = new Dice(seed);
        (float radius, float height) = (dice.About(0.28f), dice.About(0.42f, 0.25f));
        // The cut applies to the roots alone. With a radius of 0.28 and a height of 0.42, their
        // crests would reach about 0.42, so they are trimmed at 0.36 to stay under the sawn top.
        Shape bark = Lathe(Palette.Bark, 7, (radius * 1.4f, -RootDepth), (radius * 1.1f, height * 0.35f), (radius, height))
            + Roots(dice, radius, Palette.Bark, count: 5).Cut(Vector3.Up, height * 0.85f);
        float slant = dice.Spread(0.25f);
        // The shift grows from nothing at the ground to its full amount at the top, so the foot
        // stays put while the sawn face tilts. The rings are added before the warp so that they
        // tilt with the bark.
        return (Mossy(bark.Varied(0.1f, seed)) + CutEnd(radius).At(y: height))
            .Warped(p => p.WithY(p.Y + slant * p.X * Maths.Progress(0, height, p.Y)));
    }

    /// <summary>A fallen trunk that lies from back to front, mossy on top.</summary>
    public static Shape Log(int seed)
    {
        var dice = new Dice(seed);
        (float radius, float length) = (dice.About(0.25f), dice.About(2.6f, 0.25f));
        Shape trunk = Lathe(Palette.Bark, 7,
            (radius, 0), (radius * 1.05f, length * 0.3f), (radius * 0.9f, length * 0.65f), (radius * 0.85f, length));
        Shape stubs = Many(2, i => Rod(radius + dice.About(0.25f), 0.08f, Palette.Bark, sides: 5, topRadius: 0.05f)
            .PaintedFacing(Vector3.Up, Palette.Ash).Turned(pitch: 60, yaw: 130 + i * 105).At(y: length * dice.About(0.3f + i * 0.35f)));
        // Parts are made standing, then laid along Z and centred. An axis at 0.75 of the radius
        // sinks the underside a little into the ground.
        Shape Laid(Shape part) => part.AlongZ().At(y: radius * 0.75f, z: -length / 2);
        // Moss is painted after laying, when up-facing normals are those of the log's top. Stubs
        // and ends join later and so keep their own colours. The near end is mirrored to put its
        // rings outside the trunk.
        return Laid(trunk).Varied(0.12f, seed)
                .PaintedWhere(face => face.Normal.Y > 0.5f && Noise.Smooth(face.Center * 2, seed) > -0.1f, Palette.Moss)
            + Laid(stubs + CutEnd(radius).Scaled(y: -1) + CutEnd(radius * 0.85f).At(y: length));
    }

    /// <summary>A slightly crooked trunk on flaring roots, from the ground to a point; seen from afar, one of fewer sides without roots.</summary>
    internal static Shape Trunk(Dice dice, Vector3 top, float radius, Color bark, float topShare = 0.7f, Sight sight = Sight.Near)
    {
        Spot[] path = [new Vector3(0, -RootDepth, 0), top * 0.45f + dice.InDisc(radius * 0.4f), top];
        // Built for each sight, even where it is left out, so that the dice have made the same
        // draws and the crown that follows keeps its form at a distance.
        Shape roots = Roots(dice, radius, bark, count: 4);
        int sides = sight switch { Sight.Near => 6, Sight.Afar => 4, _ => 3 };
        return (Tube(path, radius * 1.1f, bark, sides, radius * topShare) + (sight == Sight.Near ? roots : Shape.Empty))
            .Varied(0.09f, dice.Seed()).Dimmed(0.2f);
    }

    /// <summary>A branch of four triangles that ends in a point.</summary>
    internal static Shape Twig(Vector3 from, Vector3 to, float radius, Color bark) =>
        Rod(from, to, radius, bark, sides: 3, topRadius: 0);

    private static Shape Roots(Dice dice, float radius, Color bark, int count) => Many(count, i =>
    {
        // A root is a triangle and its mirror image, meeting in a ridge. The crest lies inside the
        // trunk, at 0.6 of its radius, and the toe ends below ground, so neither end shows as
        // loose.
        Vector3 crest = new(0, radius * dice.About(1.5f), radius * 0.6f), toe = new(0, -0.08f, radius * dice.About(2.4f));
        return Polygon(bark, crest, toe, (radius * 0.75f, -RootDepth, radius * 0.4f)).BothSides()
            .Turned(yaw: 360f * i / count + dice.Spread(20));
    });

    /// <summary>
    /// Smaller discs lie 0.004 above larger ones, since faces in one plane would flicker.
    /// </summary>
    private static Shape CutEnd(float radius) => Group(
        Disc(radius * 0.88f, Palette.Sapwood, 7).At(y: 0.004f),
        Disc(radius * 0.56f, Palette.Ash, 7).At(y: 0.008f),
        Disc(radius * 0.4f, Palette.Sapwood, 7).At(y: 0.012f),
        Disc(radius * 0.14f, Palette.Plank, 5).At(y: 0.016f));

    /// <summary>
    /// Only points below the ground take moss, so a face that spans the ground is greener at its
    /// lower corners.
    /// </summary>
    private static Shape Mossy(Shape wood) => wood.Painted((p, color) => Color.Lerp(color, Palette.Moss, p.Y < 0 ? 0.55f : 0));
}
