using System.Runtime.InteropServices;

namespace Kavo.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Index it on per-frame paths: enumerating allocates.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The place among the parent's children; a value outside their range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenVersion++;
        }
    }

    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal int ChildrenVersion { get; private set; }

    /// <summary>Makes this the last child of a parent, or a root. Under a parent on the stage it comes onto the stage.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || Owner.IsDestroyed)
            return;
        if (parent is not null && (parent.IsWithin(this) || (Owner.IsOnStage && !parent.Owner.IsOnStage)))
            throw new InvalidOperationException($"\"{Owner}\" can't be put under \"{parent.Owner}\".");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.ChildrenVersion++;
            if (parent.Owner.IsOnStage && !Owner.IsOnStage)
                Owner.MarkOnStage();
        }
        else if (Owner.IsOnStage)
        {
            Stage.AddRoot(Owner);
        }

        Invalidate();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            Vector3 parentScale = parent?.WorldScale ?? Vector3.One;
            if (parentScale.X * parentScale.Y * parentScale.Z != 0)
                LocalScale = scale / parentScale;
        }
        Owner.RefreshActivity();
    }

    /// <summary>Whether this is the other transform or lies below it.</summary>
    public bool IsWithin(Transform other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The descendant at a path of names such as "body/head", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        foreach (Transform child in children)
        {
            if (child.Match(path) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This transform or the first descendant with a name, at any depth.</summary>
    public Transform? FindNamed(string name)
    {
        Transform? found = Owner.Name == name ? this : null;
        for (int i = 0; found is null && i < children.Count; i++)
            found = children[i].FindNamed(name);
        return found;
    }

    /// <summary>Follows a path whose first name is this object's own.</summary>
    internal Transform? Match(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Owner.Name))
            return null;

        path = path[Owner.Name.Length..];
        return path.IsEmpty ? this : path[0] == '/' ? Find(path[1..]) : null;
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.ChildrenVersion++;
            Parent = null;
        }
        else if (Owner.IsOnStage)
        {
            Stage.RemoveRoot(Owner);
        }
    }
}
