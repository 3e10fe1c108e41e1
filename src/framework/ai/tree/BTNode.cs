namespace FrameWork.BehaviorTree;

public enum BTResult
{
    Ended = 1,
    Running = 2,
}

/// <summary>
/// A node of a behaviour tree. Each frame the tree asks its root whether it may run (<see cref="Evaluate"/>) and then
/// ticks it one step; a node that cannot run says so by evaluating false, since a step only ends or runs on.
/// </summary>
public abstract class BTNode(BTPrecondition? precondition = null)
{
    private List<BTNode>? _children;

    /// <summary>The game-clock second of the last passing <see cref="CheckTimer"/>.</summary>
    private double _lastTimeEvaluated;

    public string? name { get; set; }

    public BTPrecondition? precondition { get; set; } = precondition;

    /// <summary>The tree's blackboard, from activation until deactivation.</summary>
    public BTDatabase? database { get; protected set; }

    /// <summary>The least game-clock time between two passes of <see cref="CheckTimer"/>, in seconds.</summary>
    public float interval { get; protected set; }

    public bool activated { get; private set; }

    /// <summary>Absent until the first child is added.</summary>
    public IReadOnlyList<BTNode>? children => _children;

    /// <summary>Held by the caller: <see cref="activated"/> is true between activation and deactivation.</summary>
    protected BTDatabase db => database!;

    /// <summary>False for a node that is not activated or whose condition fails; the condition is asked directly.</summary>
    public bool Evaluate() => activated && (precondition is null || precondition.Check()) && DoEvaluate();

    /// <summary>
    /// Once per activation. A node that resolves blackboard entries overrides this, calls it first and then resolves
    /// them, on every call.
    /// </summary>
    public virtual void Activate(BTDatabase database)
    {
        if (activated)
            return;

        this.database = database;
        precondition?.Activate(database);
        if (_children is not null)
        {
            foreach (BTNode child in _children)
                child.Activate(database);
        }
        activated = true;
    }

    public void Deactive()
    {
        if (!activated)
            return;

        database = null;
        precondition?.Deactive();
        if (_children is not null)
        {
            foreach (BTNode child in _children)
                child.Deactive();
        }
        activated = false;
    }

    protected virtual bool DoEvaluate() => true;

    public virtual BTResult Tick() => BTResult.Ended;

    /// <summary>Returns the node to how it was before its first tick.</summary>
    public virtual void Clear() { }

    public virtual void AddChild(BTNode? node)
    {
        if (node is null)
            return;

        (_children ??= []).Add(node);
    }

    public virtual void RemoveChild(BTNode? node)
    {
        if (node is not null)
            _children?.Remove(node);
    }

    /// <summary>Adds a child together with its entry in a list that the node keeps beside its children, in child order.</summary>
    protected void AddChild<T>(BTNode? node, List<T> perChild, T entry)
    {
        if (node is null)
            return;

        (_children ??= []).Add(node);
        perChild.Add(entry);
    }

    /// <summary>Removes a child's entry of such a list, and then the child; a node that is no child is left alone.</summary>
    protected void RemoveChild<T>(BTNode? node, List<T> perChild)
    {
        if (node is null || _children?.IndexOf(node) is not (>= 0 and int index))
            return;

        perChild.RemoveAt(index);
        _children.RemoveAt(index);
    }

    /// <summary>Passes, and starts the next wait, once more than <see cref="interval"/> seconds of game clock have gone by.</summary>
    public bool CheckTimer()
    {
        if (Clock.Seconds - _lastTimeEvaluated <= interval)
            return false;

        _lastTimeEvaluated = Clock.Seconds;
        return true;
    }

    protected int ChildCount => _children?.Count ?? 0;
}
