namespace FrameWork;

/// <summary>Finds the views that the mesh tools can work on.</summary>
internal static class RigidViews
{
    /// <summary>The mesh views of an object and its active descendants that no skeleton bends.</summary>
    public static List<MeshView> Below(SceneObject root) => root.GetAllBelow<MeshView>().FindAll(view => view is not SkinnedView);
}
