/*
 * Groups the enabled meshes on and below its object by material, then merges each group into one
 * mesh expressed in this object's own space.
 */
using FrameWork;
using static MeshCombine.MeshCombineUtility;

namespace MeshCombine;

/// <summary>Replaces the meshes on and below its object with one mesh for each material.</summary>
public sealed class CombineChildrenAdvanced : Component
{
    private readonly List<MeshView> generateMeshes = [];

    [Authored] public bool destroyChilds { get; set; } = true;

    public bool IsCombined { get; private set; }
    public IReadOnlyList<MeshView> GenerateMeshes => generateMeshes;

    public void Combine()
    {
        generateMeshes.Clear();
        List<MeshView> views = RigidViews.Below(Owner);
        if (views.Count < 2)
        {
            EngineLog.Warning("Not enough meshes to combine!");
            return;
        }

        views.RemoveAll(view => !view.Enabled || view.Mesh is null);
        // ToLookup runs at once, so the meshes and matrices are captured before the objects that
        // hold them are destroyed below.
        ILookup<Material?, MeshInstance> groups = views.ToLookup(
            view => view.Material, view => new MeshInstance(view.Mesh, view.Transform.LocalToWorld * Transform.WorldToLocal));
        views.ForEach(view => view.Enabled = false);

        // Has to come before the results are built, since those can be children of this object too
        // and would be destroyed.
        while (destroyChilds && Transform.Children is [.., var last])
            last.Owner.DestroyNow();

        foreach (IGrouping<Material?, MeshInstance> group in groups)
        {
            // One material puts the mesh on the owner itself; two give the children
            // Combined_mesh_1 and Combined_mesh_2.
            SceneObject target = groups.Count == 1 ? Owner : new SceneObject($"Combined_mesh_{generateMeshes.Count + 1}", Transform);
            MeshView view = target.GetOrAdd<MeshView>();
            (view.Mesh, view.Material, view.Enabled) = (MeshCombineUtility.Combine(group), group.Key, true);
            generateMeshes.Add(view);
        }
        IsCombined = true;
    }
}
