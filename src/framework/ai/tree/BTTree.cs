namespace FrameWork.BehaviorTree;

/// <summary>
/// A behaviour tree on a scene object, with the object's <see cref="BTDatabase"/> as its blackboard. It builds itself
/// when the component is created; its owner runs it, calls <see cref="DoUpdate"/> once a logic frame, and stops it.
/// </summary>
public abstract class BTTree : Component
{
    /// <summary>The name of a flag that every run registers, lowered at the start.</summary>
    public const string RESET = "Rest";

    private static int _resetId;

    protected BTNode? _root;

    public BTDatabase database { get; private set; } = null!;

    public bool isRunning { get; private set; }

    public int frameCount { get; private set; }

    public int framePeriod { get; private set; }

    /// <summary>Trees that <see cref="UpdateAll"/> ticks together; the owners of trees tick them themselves.</summary>
    public static List<BTTree> trees { get; } = [];

    static BTTree() => MainLoop.Stopped += static () => trees.Clear();

    protected override void WhenCreated() => Init();

    /// <summary>Takes the object's blackboard, or gives it one; a concrete tree then builds its root, named "root".</summary>
    protected virtual void Init() => database = Owner.GetOrAdd<BTDatabase>();

    public void Run()
    {
        _resetId = database.GetDataId(RESET);
        database.SetData(_resetId, false);
        _root?.Activate(database);
        isRunning = true;
        frameCount = 0;
    }

    /// <summary>Clears the nodes, empties the blackboard and deactivates the nodes; a later run registers every entry afresh.</summary>
    public void Stop()
    {
        isRunning = false;
        _root?.Clear();
        database.Clear();
        _root?.Deactive();
    }

    /// <summary>
    /// Evaluates the root and, when it may run, ticks it once. A root that may not run is left as it is, so its running
    /// actions resume when it may run again.
    /// </summary>
    public void DoUpdate()
    {
        if (isRunning && _root is not null && _root.Evaluate())
            _root.Tick();
    }

    public void Reset() => _root?.Clear();

    public void BeLazy() => (frameCount, framePeriod) = (0, BTConfiguration.LAZY_UPDATE_FRAME);

    public void BeSmart() => (frameCount, framePeriod) = (0, BTConfiguration.SMART_UPDATE_FRAME);

    protected override void WhenDestroyed() => _root?.Clear();

    public static void RegisterTree(BTTree tree)
    {
        if (!trees.Contains(tree))
            trees.Add(tree);
    }

    public static void RemoveTree(BTTree tree) => trees.Remove(tree);

    public static void UpdateAll()
    {
        foreach (BTTree tree in trees)
            tree.DoUpdate();
    }
}
