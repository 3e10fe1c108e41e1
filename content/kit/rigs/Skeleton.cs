namespace Kavo.Content;

/// <summary>
/// The bones of a kind of body, parents first. Give a leg or an arm a slight bend at rest: reaching bends it further
/// the same way.
/// </summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = [];

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Adds the bone that carries all others.</summary>
    public Bone AddRoot(string name, Vector3 joint, Vector3 tip) => Append(name, null, joint, tip, 0);

    /// <summary>Adds a bone in the middle of the body. It starts at its parent's tip unless it is given a joint.</summary>
    public Bone Add(string name, Bone parent, Vector3 tip, float radius, Vector3? joint = null) =>
        Append(name, parent, joint ?? parent.Tip, tip, radius);

    /// <summary>Adds a bone on the right, which is returned, and its <see cref="Bone.Twin"/> on the left.</summary>
    public Bone AddPair(string name, Bone parent, Vector3 tip, float radius, Vector3? joint = null)
    {
        var across = new Vector3(-1, 1, 1);
        Bone right = Add($"{name}_right", parent, tip, radius, joint);
        Bone left = Add($"{name}_left", parent.Twin, tip * across, radius, right.Joint * across);
        (right.Twin, left.Twin) = (left, right);
        return right;
    }

    private Bone Append(string name, Bone? parent, Vector3 joint, Vector3 tip, float radius)
    {
        bones.Add(new Bone(bones.Count, name, parent, joint, tip, radius));
        return bones[^1];
    }
}
