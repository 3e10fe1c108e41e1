using Kavo.Desktop;

namespace Kavo.Window.Tests;

public sealed class SharedCornersTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// How many corners a box of separate triangles keeps: a face painted apart takes its colour from its last corner, as
    /// its normal, and still shares its corners; a face whose colour runs across it keeps corners of its own.
    /// </summary>
    [Theory]
    [InlineData(Paint.White, 12)]
    [InlineData(Paint.OneFaceRed, 12)]
    [InlineData(Paint.OneFaceBlended, 16)]
    public void A_box_shares_its_corners_and_each_triangle_keeps_its_winding_its_paint_and_its_normal(Paint paint, int mostCorners)
    {
        Mesh box = Box(paint);

        var shared = new SharedCorners();
        shared.Share(box);

        Assert.InRange(shared.Sources.Length, 8, mostCorners);
        for (int first = 0; first < box.Indices.Length; first += 3)
        {
            int[] was = box.Indices[first..(first + 3)], now = shared.Indices[first..(first + 3)].ToArray();
            int turn = Array.FindIndex(was, vertex => box.Positions[vertex] == box.Positions[shared.Sources[now[0]]]);
            Color face = Unpack(shared.FaceColors[now[2]]);
            for (int i = 0; i < 3; i++)
            {
                int source = shared.Sources[now[i]];
                Assert.Equal(box.Positions[was[(turn + i) % 3]], box.Positions[source]);
                Color shown = Unpack(shared.Colors[now[i]]) * face;
                Assert.Equal(box.Colors[was[(turn + i) % 3]], shown.Pack());
            }
            Assert.Equal(box.Normals[was[0]], shared.Normals[now[2]]);
        }
    }

    public enum Paint
    {
        White,
        OneFaceRed,
        OneFaceBlended,
    }

    private static Color Unpack(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    /// <summary>A unit box whose top is painted as the case has it.</summary>
    private static Mesh Box(Paint paint) => FlatBox.Make(Vector3.One, (normal, corner) => paint switch
    {
        Paint.OneFaceRed when normal == Vector3.UnitY => Red,
        Paint.OneFaceBlended when normal == Vector3.UnitY => Color.Lerp(Red, Color.White, corner.X / 2 + 0.5f),
        _ => Color.White,
    });
}
