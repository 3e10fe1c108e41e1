using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>
/// A named node of the scene with a transform and components. One made with <c>new</c> is off the stage, as the
/// objects of a template are: nothing runs on it until it is added to the stage or put under an object that is there.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool ending;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Transform.SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; masks have the bit <c>1 &lt;&lt; Layer</c>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    public bool IsOnStage { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. It takes effect only while all its ancestors' are on too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>On the stage, and active with all its ancestors.</summary>
    public bool IsActiveOnStage { get; private set; }

    /// <summary>Whether this root, with all below it, stays when another level is loaded.</summary>
    public bool SurvivesLevels { get; set; }

    /// <summary>Counts the times that the object was switched off, which is how its routines learn of it.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Makes an empty object at the top of the stage, or under a parent.</summary>
    public static SceneObject Create(string name, Transform? parent = null) =>
        parent is null ? Stage.Add(new SceneObject(name)) : new SceneObject(name, parent);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose authored values are already set, so that its first hook sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        T? match = Get<T>();
        for (int i = 0; match is null && i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (includeInactive || child.Active)
                match = child.GetBelow<T>(includeInactive);
        }
        return match;
    }

    /// <summary>Appends every match on this object and below it, depth first, to a list (a new one if none is given).</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component component in components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (Transform child in Transform.ChildSpan)
        {
            if (includeInactive || child.Owner.Active)
                child.Owner.GetAllBelow(includeInactive, into);
        }
        return into;
    }

    /// <summary>The first match on this object or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetAbove<T>();

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (ending)
            return;

        ending = true;
        for (int i = 0; i < components.Count; i++)
            components[i].End();
        foreach (Transform child in Transform.ChildSpan.ToArray())
            child.Owner.DestroyNow();

        Transform.Detach();
        (IsDestroyed, IsOnStage, IsActiveOnStage) = (true, false, false);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Owner}/{Name}" : Name;

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    internal void Remove(Component component)
    {
        component.End();
        components.Remove(component);
    }

    internal void MarkOnStage()
    {
        IsOnStage = true;
        foreach (Transform child in Transform.ChildSpan)
            child.Owner.MarkOnStage();
    }

    /// <summary>Settles the flags of the whole branch before any hook runs, so that a hook sees its children active.</summary>
    internal void RefreshActivity()
    {
        if (SettleActivity())
            RefreshComponents();
    }

    private bool SettleActivity()
    {
        bool active = Active && IsOnStage && (Transform.Parent?.Owner.IsActiveOnStage ?? true);
        if (active == IsActiveOnStage)
            return false;

        IsActiveOnStage = active;
        if (!active)
            Deactivations++;
        foreach (Transform child in Transform.ChildSpan)
            child.Owner.SettleActivity();
        return true;
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();

        // A hook may add, move or destroy children; if it did, the walk starts again, which is harmless.
        int version;
        do
        {
            version = Transform.ChildrenVersion;
            for (int i = 0; i < Transform.Children.Count; i++)
                Transform.Children[i].Owner.RefreshComponents();
        }
        while (version != Transform.ChildrenVersion);
    }
}
