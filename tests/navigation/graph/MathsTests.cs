/*
 * Pins the rounding, range and geometry of the path finder's centimetre vectors against worked
 * values.
 */
namespace FrameWork.PathFinding.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Halves_round_up_except_in_a_product_with_a_double()
    {
        // Metres become whole centimetres: -0.005 m is -0.5 cm, which rounds up to 0.
        Assert.Equal(new Int3(1, 0, 200), (Int3)new Vector3(0.005f, -0.005f, 1.999f));
        Assert.Equal(new Int3(3, 5, 8), new Int3(1, 2, 3) * 2.5f);
        // A double sends halves to the even number: 2.5 gives 2 and 7.5 gives 8.
        Assert.Equal(new Int3(2, 5, 8), new Int3(1, 2, 3) * 2.5);
        Assert.Equal(new Int3(3, 0, -2), new Int3(10, 0, -10) / 4f);
    }

    [Fact]
    public void Lengths_and_angles_across_the_whole_map_do_not_overflow()
    {
        var far = new Int3(60_000, 0, 80_000);

        Assert.Equal(100_000, far.costMagnitude);
        Assert.Equal(10_000_000_000, far.sqrMagnitudeLong);
        Assert.Equal(MathF.PI, Int3.Angle(far, -far), 1e-3f);
    }

    [Theory]
    [InlineData(0, 10, 0.2f)]
    [InlineData(3, 10, 0)]
    [InlineData(0, 0, 0)]
    public void A_line_leaves_a_circle_or_passes_nearest_to_it(float centerZ, float length, float factor) => Assert.Equal(
        factor, AstarMath.LineCircleIntersectionFactor(new Vector3(0, 0, centerZ), default, Vector3.Right * length, 2), 1e-5f);
}
