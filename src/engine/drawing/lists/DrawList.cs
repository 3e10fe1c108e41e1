namespace Kavo.Engine;

/// <summary>What one camera sees in a frame, in the order in which to draw it.</summary>
public sealed partial class DrawList
{
    private static readonly Material PlainSurface = new();
    private static readonly Material PlainQuads = new() { Shading = Shading.Unlit };

    private readonly Buffer<MeshDraw> meshes = new();
    private readonly Buffer<Matrix4x4> skins = new();
    private readonly Buffer<QuadDraw> quadDraws = new();
    private readonly Buffer<DrawTurn> scenery = new(), casters = new(), blended = new();
    private readonly Buffer<Lamp> lamps = new();
    private readonly Buffer<float> lampDistances = new();

    /// <summary>Whether the view being added lies outside the picture, so that only its shadow may be seen.</summary>
    private bool shadowOnly;

    public Camera Camera { get; private set; } = null!;
    public ReadOnlySpan<MeshDraw> Meshes => meshes.Span;
    public ReadOnlySpan<Matrix4x4> Skins => skins.Span;
    public QuadBatch Quads { get; } = new();
    public ReadOnlySpan<QuadDraw> QuadDraws => quadDraws.Span;

    /// <summary>
    /// The solid meshes on which shadows fall, by the distance of their middles, nearest first. A wide piece of ground
    /// then comes after the near things that stand on it, and the pixels that they hide are never shaded.
    /// </summary>
    public ReadOnlySpan<DrawTurn> Scenery => scenery.Span;

    /// <summary>The solid meshes to draw after the shadows, so that none is darkened by its own; in the order of the scenery.</summary>
    public ReadOnlySpan<DrawTurn> Casters => casters.Span;

    /// <summary>The meshes and quads that let the background through, farthest first.</summary>
    public ReadOnlySpan<DrawTurn> Blended => blended.Span;

    /// <summary>The point lights that reach into the picture, nearest first.</summary>
    public ReadOnlySpan<Lamp> Lamps => lamps.Span;

    /// <summary>Culls and sorts, and appends the views that the camera is the first to see in this frame.</summary>
    internal void Fill(Camera camera, Buffer<View> seen)
    {
        Clear();
        Camera = camera;
        Quads.Reset(camera.Transform);

        var frustum = new Frustum(camera);
        AimShadows();
        AddViews(frustum, seen);
        AddLamps(frustum);
        LiftShadows();
        scenery.Span.Sort();
        casters.Span.Sort();
        blended.Span.Sort();
    }

    /// <summary>Returns the room for the mesh's skin, which the caller fills.</summary>
    internal Span<Matrix4x4> AddMesh(MeshView view, Mesh mesh, float distance, int boneCount)
    {
        Material material = view.Material ?? PlainSurface;
        var draw = new MeshDraw(
            view, mesh, material, material.Tint * view.Tint, view.Transform.LocalToWorld, ViewTable.Bounds[view.Row],
            skins.Count..(skins.Count + boneCount));

        // Out of the picture only the shadow can be seen. Water lies under whatever else is see-through, however near its edge is.
        if (shadowOnly)
            AddShadowOnly(draw, distance, meshes.Count);
        else if (material.Shading == Shading.Water)
            blended.Add(new DrawTurn(float.MinValue, meshes.Count));
        else if (material.Shading is Shading.Unlit or Shading.Glow || draw.Tint.A < 1)
            blended.Add(new DrawTurn(-distance, meshes.Count));
        else
            AddSolid(draw, distance, new DrawTurn(Vector3.Distance(Camera.Transform.Position, draw.Bounds.Center), meshes.Count));

        meshes.Add(draw);
        return skins.Extend(boneCount);
    }

    /// <summary>Closes the run of quads that <see cref="QuadBatch.Begin"/> opened.</summary>
    internal void EndQuads(Material? material, float distance)
    {
        int count = Quads.Vertices.Length - Quads.RunStart;
        if (count == 0)
            return;

        blended.Add(new DrawTurn(-distance, quadDraws.Count, IsQuads: true));
        quadDraws.Add(new QuadDraw(material ?? PlainQuads, Quads.RunStart, count));
    }

    private void Clear()
    {
        meshes.Clear();
        skins.Clear();
        quadDraws.Clear();
        scenery.Clear();
        casters.Clear();
        blended.Clear();
        lamps.Clear();
        lampDistances.Clear();
        shadows.Clear();
        floors.Clear();
    }

    private void AddViews(in Frustum frustum, Buffer<View> seen)
    {
        Vector3 eye = Camera.Transform.Position;
        ReadOnlySpan<Bounds> bounds = ViewTable.Bounds;
        for (int row = 0; row < bounds.Length; row++)
        {
            shadowOnly = !frustum.Touches(bounds[row]);
            if (shadowOnly && !MayShadeThePicture(frustum, row, eye))
                continue;

            View view = ViewTable.Views[row];
            int layer = view.Owner.Layer;
            float distance = Vector3.Distance(eye, bounds[row].ClosestPoint(eye));
            float limit = Camera.LayerCullDistances[layer];
            if ((Camera.LayerMask >> layer & 1) == 0 || (limit > 0 && distance > limit))
                continue;

            view.AddTo(this, distance);
            if (view.LastSeenFrame != Clock.Frame)
                seen.Add(view);
            view.LastSeenFrame = Clock.Frame;
        }
    }

    private void AddLamps(in Frustum frustum)
    {
        foreach (PointLight light in PointLight.Running)
        {
            Lamp lamp = light.ToLamp();
            if (lamp.Radiance == Vector3.Zero || !frustum.Touches(new Bounds(lamp.Position, new Vector3(2 * lamp.Range))))
                continue;

            lamps.Add(lamp);
            lampDistances.Add(Vector3.Distance(lamp.Position, Camera.Transform.Position));
        }
        lampDistances.Span.Sort(lamps.Span);
    }
}
