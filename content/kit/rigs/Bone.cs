namespace Kavo.Content;

/// <summary>
/// One bone of a <see cref="Skeleton"/>, placed in the model's space. At rest no bone is turned, so the axes of every
/// joint are the model's: X right, Y up, Z forward.
/// </summary>
public sealed class Bone
{
    internal Bone(int index, string name, Bone? parent, Vector3 joint, Vector3 tip, float radius)
    {
        (Index, Name, Parent, Joint, Tip, Radius) = (index, name, parent, joint, tip, radius);
        Twin = this;
    }

    public int Index { get; }
    public string Name { get; }
    public Bone? Parent { get; }
    public Vector3 Joint { get; }
    public Vector3 Tip { get; }

    /// <summary>Half the body's thickness at the joint: how far its bend spreads, and where a foot has its heel.</summary>
    public float Radius { get; }

    /// <summary>The same bone on the other side; itself for one in the middle.</summary>
    public Bone Twin { get; internal set; }

    /// <summary>1 on the right and in the middle, -1 on the left.</summary>
    public float Side => Joint.X < 0 ? -1 : 1;

    internal Vector3 Offset => Joint - (Parent?.Joint ?? Vector3.Zero);

    public override string ToString() => Name;
}
