/*
 * Tests scene tools that set culling distances, merge meshes and swap colliders or materials. Each
 * test builds its parts under one root object with AddPart, runs a tool and inspects the resulting
 * components. The merging tests check geometry, and the last test checks that changes can be
 * undone.
 */
using MeshCombine;

namespace FrameWork.Tests;

public sealed class RenderToolTests : IDisposable
{
    /// <summary>
    /// The corners run counter-clockwise seen from +Z, so the cross product of the edges equals the
    /// normal. All parts share this mesh, so a tool that edited it in place would disturb other
    /// tests.
    /// </summary>
    private static readonly Mesh Triangle = new()
    {
        Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Indices = [0, 1, 2],
    };

    private readonly HeadlessHost host = new();
    private readonly SceneObject root = SceneObject.Create("root");

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_last_record_of_a_layer_sets_its_distance_and_impossible_layers_are_skipped()
    {
        (int Layer, float Metres)[] records = [(8, 10), (32, 5), (-1, 5), (8, 60)];
        Camera camera = root.Add<Camera>();
        LayerCullingDistance culling = root.Add<LayerCullingDistance>();
        culling.distInfos.AddRange(records.Select(record => new LayerDistInfo { layer = record.Layer, distance = record.Metres }));

        culling.SetLayerCullingDistances(camera);

        // Layers run from 0 to 31, so 32 and -1 are dropped. Layer 8 takes 60 from its last
        // record, and the rest stay 0.
        Assert.Equal(Enumerable.Range(0, 32).Select(layer => layer == 8 ? 60f : 0), camera.LayerCullDistances);
    }

    [Fact]
    public void Meshes_of_one_material_merge_onto_the_object_and_a_mirrored_one_keeps_its_front()
    {
        // Moves the root away from the origin, so the bounds below hold only if the merged mesh is
        // in the root's own space.
        root.Transform.Position = new Vector3(9, 9, 9);
        AddPart(null).Transform.LocalPosition = Vector3.UnitZ;
        AddPart(null).Transform.LocalScale = new Vector3(-1, 1, 1);

        root.Add<CombineChildrenAdvanced>().Combine();

        Mesh mesh = root.Get<MeshView>()!.Mesh!;
        Assert.Empty(root.Transform.Children);
        // The raised part spans (0,0,1) to (1,1,1) and the mirrored one (-1,0,0) to (0,1,0), which
        // together give these corners.
        Assert.Equal((new Vector3(-1, 0, 0), Vector3.One), (mesh.Bounds.Min, mesh.Bounds.Max));
        // Scaling x by -1 turns the triangle's winding round, and its cross product would be -Z.
        // Merging has to reverse the index order of that part to keep +Z.
        Assert.All(mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3),
            corners => Assert.Equal(Vector3.UnitZ, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0])));
    }

    [Fact]
    public void One_mesh_is_left_alone_and_two_materials_get_a_child_each()
    {
        CombineChildrenAdvanced combiner = root.Add<CombineChildrenAdvanced>();
        AddPart(new Material());
        combiner.Combine();
        // A single mesh has nothing to merge with, and the combiner must remain usable for the
        // second call.
        Assert.False(combiner.IsCombined);

        AddPart(new Material());
        combiner.Combine();

        Assert.Equal(["Combined_mesh_1", "Combined_mesh_2"], root.Transform.Children.Select(child => child.Owner.Name));
    }

    [Fact]
    public void Colliders_and_materials_are_changed_and_changed_back()
    {
        Material own = new(), other = new();
        MeshView part = AddPart(own);
        ColliderMod colliders = root.Add<ColliderMod>();
        MaterialShareTest materials = root.Add(new MaterialShareTest { replace = other });

        // The second pass must add no further collider, nor remember the replacement as the part's
        // own material, or Restore would bring back the wrong one.
        for (int i = 0; i < 2; i++)
        {
            colliders.AddCollider();
            materials.Replace();
        }
        Assert.Single(root.GetAllBelow<MeshCollider>());
        Assert.Same(other, part.Material);

        colliders.RemoveCollider();
        materials.Restore();
        Assert.Empty(root.GetAllBelow<Collider>());
        Assert.Same(own, part.Material);
    }

    private MeshView AddPart(Material? material) =>
        new SceneObject("part", root.Transform).Add(new MeshView { Mesh = Triangle, Material = material });
}
