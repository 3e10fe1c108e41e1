namespace FrameWork;

/// <summary>Swaps a part of a body for another skinned mesh, which then moves with the body's own bones.</summary>
public sealed class Replacement : Component
{
    [Authored] public Transform boneRoot = null!;

    private readonly Dictionary<string, (SceneObject Origin, SceneObject Replace)> parts = [];

    private List<Transform> Bones => field ??= [.. AndBelow(boneRoot)];

    /// <summary>Shows the first skinned mesh of a model in place of the part at a path. Bones are matched by name.</summary>
    public void Replace(string partName, SceneObject partGo)
    {
        if (Transform.Find(partName) is not { } origin || partGo.GetBelow<SkinnedView>(includeInactive: true) is not { } source)
            return;

        ReplaceToDefault(partName);
        var copy = new SceneObject(source.Owner.Name, origin.Parent) { Layer = origin.Owner.Layer };
        copy.Add(new SkinnedView
        {
            Mesh = source.Mesh,
            Material = source.Material,

            // A bone without a namesake keeps its place in the list, because the mesh refers to bones by their places.
            Bones = [.. source.Bones.Select(bone => Bones.Find(own => own.Owner.Name == bone?.Owner.Name))],
        });
        origin.Owner.Active = false;
        parts[partName] = (origin.Owner, copy);
    }

    public void ReplaceToDefault(string partName)
    {
        if (!parts.Remove(partName, out (SceneObject Origin, SceneObject Replace) part))
            return;

        part.Origin.Active = true;
        part.Replace.Destroy();
    }

    private static IEnumerable<Transform> AndBelow(Transform bone) => bone.Children.SelectMany(AndBelow).Prepend(bone);
}
