using Kavo.Desktop;

namespace Kavo.Window.Tests;

public sealed class SharedCornersTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>How many corners a box of separate triangles keeps: with one face painted apart, its four corners are its own.</summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 15)]
    public void A_box_shares_its_corners_and_each_triangle_keeps_its_winding_its_paint_and_its_normal(bool oneFacePainted, int mostCorners)
    {
        Mesh box = Box(oneFacePainted);

        var shared = new SharedCorners();
        shared.Share(box);

        Assert.InRange(shared.Sources.Length, 8, mostCorners);
        for (int first = 0; first < box.Indices.Length; first += 3)
        {
            int[] was = box.Indices[first..(first + 3)], now = shared.Indices[first..(first + 3)].ToArray();
            int turn = Array.FindIndex(was, vertex => box.Positions[vertex] == box.Positions[shared.Sources[now[0]]]);
            for (int i = 0; i < 3; i++)
            {
                int source = shared.Sources[now[i]];
                Assert.Equal(box.Positions[was[(turn + i) % 3]], box.Positions[source]);
                Assert.Equal(box.Colors[was[(turn + i) % 3]], box.Colors[source]);
            }
            Assert.Equal(box.Normals[was[0]], shared.Normals[now[2]]);
        }
    }

    /// <summary>A unit box as the baker writes a flat-shaded shape: two triangles a side, each with corners of its own.</summary>
    private static Mesh Box(bool oneFacePainted)
    {
        List<Vector3> positions = [], normals = [];
        List<uint> colors = [];
        foreach (Vector3 normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            Vector3 side = MathF.Abs(normal.Y) < 0.5f ? Vector3.UnitY : Vector3.UnitZ, across = Vector3.Cross(side, normal);
            Vector3[] quad = [normal - side - across, normal + side - across, normal + side + across, normal - side + across];
            foreach (Vector3 corner in (Vector3[])[quad[0], quad[1], quad[2], quad[0], quad[2], quad[3]])
            {
                positions.Add(corner / 2);
                normals.Add(normal);
                colors.Add((oneFacePainted && normal == Vector3.UnitY ? Red : Color.White).Pack());
            }
        }
        return new Mesh { Positions = [.. positions], Normals = [.. normals], Colors = [.. colors], Indices = [.. Enumerable.Range(0, positions.Count)] };
    }
}
