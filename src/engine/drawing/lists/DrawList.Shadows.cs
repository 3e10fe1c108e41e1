namespace Kavo.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Moving shadows fade out toward this distance from the camera. Each costs as much as drawing its caster again, and
    /// past the player's surroundings, where the fog begins, they hardly show.
    /// </summary>
    public const float ShadowRangeMetres = 34;

    /// <summary>Anything wider is land, whose shadow only a lightmap can show.</summary>
    private const float WidestCasterMetres = 16;

    private const float ThickestFloorMetres = 0.6f;
    private const float NarrowestFloorMetres = 1;

    /// <summary>How far a thing may sink into a floor and still stand on it.</summary>
    private const float FootingMetres = 0.15f;

    /// <summary>The sine of the lowest sun from which shadows are cast; a lower one would stretch them without end.</summary>
    private const float LowestSun = 0.3f;

    private readonly Buffer<ShadowDraw> shadows = new();
    private readonly Buffer<Bounds> floors = new();

    public ReadOnlySpan<ShadowDraw> Shadows => shadows.Span;

    /// <summary>From a point one metre above level ground to its shadow; zero when no shadows are drawn.</summary>
    public Vector3 ShadowSlant { get; private set; }

    private void AimShadows()
    {
        Vector3 shine = Drawing.ShowsShadows ? SunLight.Current?.Transform.Forward ?? Vector3.Zero : Vector3.Zero;
        ShadowSlant = shine.Y < 0 ? (shine / MathF.Max(-shine.Y, LowestSun)).WithY(-1) : Vector3.Zero;
    }

    /// <summary>Whether a view outside the picture may throw its shadow into it.</summary>
    private bool MayShadeThePicture(in Frustum frustum, int row, Vector3 eye)
    {
        ref readonly Bounds box = ref ViewTable.Bounds[row];
        if (Vector3.DistanceSquared(box.Center, eye) > ShadowRangeMetres * ShadowRangeMetres)
            return false;

        Vector3 sweep = ShadowSlant.WithY(0) * box.Size.Y;
        return frustum.Touches(new Bounds(box.Center + sweep / 2, box.Size + Vector3.Abs(sweep)))
            && ViewTable.Views[row] is MeshView { CastsShadow: true };
    }

    /// <param name="distance">From the camera to the nearest point of the mesh's bounds.</param>
    private void AddSolid(in MeshDraw draw, float distance, DrawTurn turn)
    {
        (bool casts, bool isFloor) = AddShadow(draw, distance, turn.Index);
        (casts && !isFloor ? casters : scenery).Add(turn);
    }

    /// <summary>For a mesh outside the picture: drawing it would only cost, but its shadow may fall in sight.</summary>
    private void AddShadowOnly(in MeshDraw draw, float distance, int index)
    {
        if (draw.Material.Shading is Shading.Lit or Shading.Foliage && draw.Tint.A >= 1)
            AddShadow(draw, distance, index);
    }

    private (bool Casts, bool IsFloor) AddShadow(in MeshDraw draw, float distance, int index)
    {
        Vector3 size = draw.Bounds.Size;
        bool casts = draw.View.CastsShadow && ShadowSlant != Vector3.Zero && distance < ShadowRangeMetres
            && MathF.Max(size.X, size.Z) < WidestCasterMetres;
        bool isFloor = casts && size.Y < ThickestFloorMetres && MathF.Min(size.X, size.Z) > NarrowestFloorMetres;
        if (isFloor)
            floors.Add(draw.Bounds);
        if (casts)
            shadows.Add(new ShadowDraw(index, ShadowLikeness(draw), 0));
        return (casts, isFloor);
    }

    /// <summary>
    /// A shadow shows only an outline, so it is cast by the next coarser likeness than the one drawn, where there is one:
    /// the far likeness where the whole mesh is drawn, the distant one where the far one is.
    /// </summary>
    private static Mesh ShadowLikeness(in MeshDraw draw)
    {
        MeshView view = draw.View;
        Mesh? coarser = draw.Mesh == view.Mesh ? view.FarMesh : draw.Mesh == view.FarMesh ? view.DistantMesh : null;
        return coarser ?? draw.Mesh;
    }

    /// <summary>
    /// Raises the shadow of whatever is over a placed floor onto the highest such floor, and tells each shadow the slope of
    /// the ground under its caster.
    /// </summary>
    private void LiftShadows()
    {
        Lightmap? lightmap = Atmosphere.Current?.Lightmap;
        foreach (ref ShadowDraw shadow in shadows.Span)
        {
            ref readonly MeshDraw caster = ref Meshes[shadow.Caster];
            if (lightmap is not null)
                shadow = shadow with { Ground = GroundPlane(lightmap, caster.Bounds.Center) };

            Vector3 foot = caster.IsSkinned ? caster.LocalToWorld.Translation : caster.Bounds.Center.WithY(caster.Bounds.Min.Y);
            foreach (Bounds floor in floors.Span)
            {
                if (floor != caster.Bounds && floor.Max.Y < foot.Y + FootingMetres && floor.Contains(foot.WithY(floor.Center.Y)))
                    shadow = shadow with { Lift = MathF.Max(shadow.Lift, floor.Max.Y - (lightmap?.GroundHeightAt(foot) ?? 0)) };
            }
        }
    }

    /// <summary>The plane that the ground follows round a point, from its heights a metre to either side.</summary>
    private static Vector3 GroundPlane(Lightmap lightmap, Vector3 middle)
    {
        float riseX = (lightmap.GroundHeightAt(middle + Vector3.UnitX) - lightmap.GroundHeightAt(middle - Vector3.UnitX)) / 2;
        float riseZ = (lightmap.GroundHeightAt(middle + Vector3.UnitZ) - lightmap.GroundHeightAt(middle - Vector3.UnitZ)) / 2;
        return new Vector3(lightmap.GroundHeightAt(middle) - riseX * middle.X - riseZ * middle.Z, riseX, riseZ);
    }
}
