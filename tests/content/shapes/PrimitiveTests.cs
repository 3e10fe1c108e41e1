/*
 * Checks that solids built by Shapes are closed and wound outward, both as they stand and
 * mirrored. Names feeds the keys of Solids to the theory, which looks up the shape, matches its
 * edges by snapped end points and takes its signed volume from ShapeTests.
 */
using static Kavo.Content.Shapes;

namespace Kavo.Content.Tests;

public sealed class PrimitiveTests
{
    private const float StepsPerMetre = 4096;

    /// <summary>
    /// Must stay above Solids: static fields are initialised in the order of the text, and Solids
    /// reads Paint.
    /// </summary>
    private static readonly Color Paint = Palette.Red;

    private static readonly Dictionary<string, Shape> Solids = new()
    {
        ["box"] = Box(1, 2, 3, Paint),
        ["bevelled block"] = Block(1, 2, 3, Paint, bevel: 0.1f),
        ["beam"] = Beam((0, 0, 0), (1, 2, 3), 0.2f, 0.3f, Paint),
        ["upright beam"] = Beam((0, 0, 0), (0, 2, 0), 0.2f, 0.3f, Paint),
        ["wedge"] = Wedge(2, 1, 1, Paint),
        ["ramp"] = Ramp(1, 1, 2, Paint),
        ["notched extrusion"] = Extrude(1, Paint, (0, 0), (2, 0), (2, 2), (1, 1), (0, 2)),
        ["clockwise extrusion"] = Extrude(1, Paint, (0, 0), (0, 1), (1, 0)),
        ["profile"] = Profile(1, Paint, (0, 0), (1, 0), (0, 1)),
        ["slab"] = Slab(1, Paint, (0, 0), (1, 0), (0, 1)),
        ["lump"] = Lump(1, Paint, seed: 3),
        ["rod"] = Rod(1, 0.2f, Paint),
        ["downward rod"] = Rod((0, 1, 0), (0, 0, 0), 0.2f, Paint, topRadius: 0.1f),
        ["cone"] = Cone(1, 0.5f, Paint),
        ["ball"] = Ball(1, Paint),
        ["ring"] = Ring(1, 0.2f, Paint),
        ["lathe"] = Lathe(Paint, 7, (0, 0), (1, 0.5f), (0.3f, 1), (0.5f, 2)),
        ["loft"] = Loft(Paint, 6, (0, 1, 2), (1, 2, 1), (3, 1, 1)),
        ["bent tube"] = Tube(Arc((0, 0, 0), (0, 2, 0), (2, 2, 1)), 0.2f, Paint, endRadius: 0),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward_and_so_does_its_mirror_image(string name) =>
        Assert.All([Solids[name], Solids[name].Mirrored()], solid =>
        {
            // A surface is closed, and wound one way throughout, when each edge is run as often forward as backward.
            var edges = solid.Faces
                .SelectMany(face => new[] { (face.A, face.B), (face.B, face.C), (face.C, face.A) })
                .ToLookup(edge => (From: Snapped(edge.Item1.Position), To: Snapped(edge.Item2.Position)));

            // A lookup gives an empty group for a missing key, so an open edge counts 1 against 0
            // and fails. An edge whose ends snap to one point is its own reverse and passes.
            Assert.All(edges, edge => Assert.Equal(edge.Count(), edges[(edge.Key.To, edge.Key.From)].Count()));
            // An inside-out solid is closed as well, but its signed volume is negative.
            Assert.True(ShapeTests.VolumeOf(solid) > 0);
        });

    /// <summary>
    /// Corners reached by different sums may differ by rounding; here 1.0001 and 1 both become 4096
    /// and match as keys.
    /// </summary>
    private static Vector3 Snapped(Vector3 position) => Vector3.Round(position * StepsPerMetre);
}
