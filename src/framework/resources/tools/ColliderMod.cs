namespace FrameWork;

/// <summary>A developer's tool: makes the meshes on and below its object solid, or takes their colliders away.</summary>
public sealed class ColliderMod : Component
{
    private IEnumerable<MeshView> Meshes => RigidViews.Below(Owner).Where(view => view.Mesh is not null);

    public void AddCollider()
    {
        foreach (MeshView view in Meshes.Where(view => view.Owner.Get<Collider>() is null))
            view.Owner.Add(new MeshCollider { Mesh = view.Mesh });
        EngineLog.Info("AddCollider done");
    }

    public void RemoveCollider()
    {
        foreach (MeshView view in Meshes)
            view.Owner.Get<Collider>()?.DestroyNow();
        EngineLog.Info("RemoveCollider done");
    }
}
