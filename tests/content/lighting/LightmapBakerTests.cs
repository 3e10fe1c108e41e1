/*
 * Bakes a block on sloping ground and reads single texels to check sun, shadow height, cover and
 * open sky.
 */
namespace Kavo.Content.Tests;

public sealed class LightmapBakerTests
{
    private const float Slope = 0.2f;

    [Fact]
    public void A_block_on_a_slope_shades_the_side_away_from_the_sun_and_nothing_else()
    {
        Shape slope = Shapes.Sheet(20, 20, Color.White).Warped(corner => corner.WithY(corner.Z * Slope));
        SceneObject scenery = (slope + Shapes.Block(2, 4, 2, Color.White)).ToObject("scenery");

        Lightmap map = new LightmapBaker([scenery], new Rect(-10, -10, 20, 20), 0.1f, point => point.Z * Slope).Bake(new(1, -1, 0));
        ShadeTexel At(float x, float z) => ShadeTexel.Unpack(map.Shade[(int)((x + 10) * 10), (int)((z + 10) * 10)].Pack());

        Assert.Equal(0, At(3, 0).Sun);
        // Light falls at 45 degrees past the block's top edge at x = 1, y = 4: at x = 3 the shadow
        // is 4 - 2 = 2 high, and it ends at x = 5, short of the column checked at x = 6.
        Assert.Equal(2, At(3, 0).ShadowHeight, 0.3f);
        Assert.Equal(4, At(0, 0).CoverHeight, 0.2f);
        Assert.True(At(-1.2f, 0) is { Sun: 1, Sky: < 0.95f });
        Assert.All(Enumerable.Range(-90, 180), z => Assert.Equal(ShadeTexel.Open, At(6, z / 10f)));
    }
}
