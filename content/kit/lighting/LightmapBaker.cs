using System.Threading.Tasks;

namespace Kavo.Content;

/// <summary>Bakes the shade that a level's scenery throws over an area, for any direction of the sun or the moon.</summary>
public sealed class LightmapBaker
{
    private const float MetresPerGroundTexel = 0.5f;

    /// <summary>What is less than this above a point doesn't shade it, or uneven ground would speckle itself.</summary>
    private const float ClearanceMetres = 0.16f;

    private const float ClimbMetres = 0.2f;

    /// <summary>Anything this tall hides as much of the sky as it can.</summary>
    private const float FullCoverMetres = 1.2f;

    // Occlusion is a tight seam round the foot of a thing and a wide dimming. Both together are the inside of a house.
    private const float SeamMetres = 0.6f, SeamDepth = 0.13f;
    private const float DimmingMetres = 2.4f, DimmingDepth = 0.04f;

    private readonly (Mesh Mesh, Matrix4x4 Pose)[] casters;
    private readonly Rect area;
    private readonly float metresPerTexel;
    private readonly Lightmap land;
    private readonly Bounds region;

    /// <param name="scenery">What casts shade: its lit and leafy views, the ground among them.</param>
    /// <param name="groundHeightAt">The height of the bare ground under a point.</param>
    public LightmapBaker(IEnumerable<SceneObject> scenery, Rect area, float metresPerTexel, Func<Vector3, float> groundHeightAt)
    {
        (this.area, this.metresPerTexel) = (area, metresPerTexel);
        casters = [.. scenery.SelectMany(root => root.GetAllBelow<MeshView>())
            .Where(view => view is { Mesh: not null, Material: null or { Shading: Shading.Lit or Shading.Foliage } })
            .Select(view => (view.Mesh!, view.Transform.LocalToWorld))];

        Texture ground = Cover(MetresPerGroundTexel, (x, y) => Lightmap.PackGround(groundHeightAt(Middle(x, y, MetresPerGroundTexel))));
        land = new Lightmap { Area = area, Ground = ground };
        region = Bounds.Between(
            new(area.X, Lightmap.UnpackGround(ground.Pixels.Min()), area.Y),
            new(area.Max.X, Lightmap.UnpackGround(ground.Pixels.Max()) + ShadeTexel.TallestMetres, area.Max.Y));
    }

    /// <param name="direction">The way the light travels, which must be downward.</param>
    public Lightmap Bake(Vector3 direction)
    {
        BakeKey key = new BakeKey("lightmap", "content/kit/lighting", "src/engine/drawing/lighting")
            .Add(area).Add(metresPerTexel).Add(direction).Add<uint>(land.Ground.Pixels);
        foreach ((Mesh mesh, Matrix4x4 pose) in casters)
            key.Add<Vector3>(mesh.Positions).Add<int>(mesh.Indices).Add(pose);

        return BakeCache.Default.Get(key, () => new Lightmap { Area = area, Ground = land.Ground, Shade = Shade(direction) });
    }

    private Texture Shade(Vector3 direction)
    {
        var fromSun = new HighestSurface(casters, direction, region, metresPerTexel);
        var fromAbove = new HighestSurface(casters, Vector3.Down, region, metresPerTexel);
        Field shadow = OverGround(point => ShadowHeight(fromSun, point));
        Field cover = OverGround(point => fromAbove.Over(point) - point.Y is var above and > ClearanceMetres ? above : 0);

        Field sun = Grid((x, y) => shadow[x, y] > 0 ? 0 : 1).Blurred(1);
        Field hidden = Grid((x, y) => Maths.Saturate(cover[x, y] / FullCoverMetres));
        Field seam = hidden.Blurred(Texels(SeamMetres)), dimming = hidden.Blurred(Texels(DimmingMetres));
        return Cover(metresPerTexel, (x, y) =>
            new ShadeTexel(sun[x, y], 1 - SeamDepth * seam[x, y] - DimmingDepth * dimming[x, y], shadow[x, y], cover[x, y]).Pack());
    }

    private static float ShadowHeight(HighestSurface fromSun, Vector3 ground)
    {
        float height = 0;
        while (height < ShadeTexel.TallestMetres && fromSun.Over(ground + Vector3.Up * height) > ground.Y + height + ClearanceMetres)
            height += ClimbMetres;
        return height;
    }

    private int Texels(float metres) => (int)MathF.Round(metres / metresPerTexel);

    private Vector3 Middle(int x, int y, float texelMetres) => new(area.X + (x + 0.5f) * texelMetres, 0, area.Y + (y + 0.5f) * texelMetres);

    private Field Grid(Func<int, int, float> valueAt) => new(Texels(area.Width), Texels(area.Height), valueAt);

    private Field OverGround(Func<Vector3, float> valueAt) => Grid((x, y) =>
    {
        Vector3 middle = Middle(x, y, metresPerTexel);
        return valueAt(middle.WithY(land.GroundHeightAt(middle)));
    });

    private Texture Cover(float texelMetres, Func<int, int, uint> texelAt)
    {
        var texture = new Texture((int)MathF.Round(area.Width / texelMetres), (int)MathF.Round(area.Height / texelMetres));
        Parallel.For(0, texture.Height, y =>
        {
            for (int x = 0; x < texture.Width; x++)
                texture.Pixels[y * texture.Width + x] = texelAt(x, y);
        });
        return texture;
    }
}
