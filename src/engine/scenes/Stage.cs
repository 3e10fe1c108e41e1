namespace Kavo.Engine;

/// <summary>The scene objects that are alive, and the dispatch of their components' hooks.</summary>
public static class Stage
{
    private static readonly List<SceneObject> roots = [];
    private static readonly Queue<Component> starting = [];
    private static readonly Queue<SceneObject> doomedObjects = [];
    private static readonly Queue<Component> doomedComponents = [];
    private static readonly HookList updates = new(0, nameof(Component.Update), static c => c.Update());
    private static readonly HookList lateUpdates = new(1, nameof(Component.LateUpdate), static c => c.LateUpdate());

    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Brings a tree onto the stage; the components of its active objects are created before this returns.</summary>
    public static SceneObject Add(SceneObject root)
    {
        AddAll([root]);
        return root;
    }

    /// <summary>Brings trees on together, so that a component of the first can find the last when it is created.</summary>
    public static void AddAll(ReadOnlySpan<SceneObject> trees)
    {
        foreach (SceneObject root in trees)
        {
            if (root.IsOnStage || root.IsDestroyed || root.Transform.Parent is not null)
                throw new InvalidOperationException($"\"{root}\" is not the root of a tree off the stage.");

            roots.Add(root);
            root.MarkOnStage();
        }
        foreach (SceneObject root in trees)
            root.RefreshActivity();
    }

    /// <summary>The object at a path from the top such as "/light/sun", active or not. The first slash is optional.</summary>
    public static SceneObject? Find(string path)
    {
        foreach (SceneObject root in roots)
        {
            if (root.Transform.Match(path.AsSpan().TrimStart('/')) is { } found)
                return found.Owner;
        }
        return null;
    }

    /// <summary>The first active object with a tag. It walks the whole stage: keep the result.</summary>
    public static SceneObject? FindTagged(string tag) => roots.Select(root => Tagged(root, tag)).FirstOrDefault(o => o is not null);

    /// <summary>Every component of a kind. It walks the whole stage: keep the result.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in roots)
        {
            if (includeInactive || root.Active)
                root.GetAllBelow(includeInactive, found);
        }
        return found;
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void DestroyLater(SceneObject doomed) => doomedObjects.Enqueue(doomed);

    internal static void DestroyLater(Component doomed) => doomedComponents.Enqueue(doomed);

    internal static void Schedule(Component component)
    {
        if (!component.IsRunning)
            return;

        if (!component.HasStarted)
            starting.Enqueue(component);
        updates.Add(component);
        lateUpdates.Add(component);
    }

    internal static void RunStarts()
    {
        while (starting.TryDequeue(out Component? component))
        {
            if (component.TakeStart())
                component.Call(static c => c.WhenStarted());
        }
    }

    internal static void RunUpdates() => updates.Run();

    internal static void RunLateUpdates() => lateUpdates.Run();

    internal static void RunDestructions()
    {
        while (doomedComponents.TryDequeue(out Component? component))
            component.Owner.Remove(component);
        while (doomedObjects.TryDequeue(out SceneObject? doomed))
            doomed.DestroyNow();
    }

    /// <summary>Calls a rare hook on every component that has been created.</summary>
    internal static void Broadcast(Action<Component> hook)
    {
        foreach (Component component in FindAll<Component>(includeInactive: true))
        {
            if (component.IsCreated)
                component.Call(hook);
        }
    }

    /// <summary>Destroys the trees that belong to the current level.</summary>
    internal static void DestroyLevel()
    {
        foreach (SceneObject root in roots.ToArray())
        {
            if (!root.SurvivesLevels)
                root.DestroyNow();
        }
    }

    internal static void Clear()
    {
        DestroyLevel();
        while (roots.Count > 0)
            roots[^1].DestroyNow();

        RunDestructions();
        starting.Clear();
        updates.Clear();
        lateUpdates.Clear();
    }

    private static SceneObject? Tagged(SceneObject branch, string tag)
    {
        if (!branch.Active)
            return null;

        SceneObject? found = branch.Tag == tag ? branch : null;
        for (int i = 0; found is null && i < branch.Transform.Children.Count; i++)
            found = Tagged(branch.Transform.Children[i].Owner, tag);
        return found;
    }
}
