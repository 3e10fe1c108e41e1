using FrameWork.BehaviorTree;

namespace KavoGame;

// A behaviour tree that thinks for the monster in place of its machine, and what the tree's nodes ask of the monster.
public sealed partial class Monster
{
    /// <summary>Null unless it was given one; no record gives it one.</summary>
    public BTTree? aiBt { get; private set; }

    /// <summary>
    /// Gives the loaded monster a tree on its body, which then thinks for it in place of its machine, from now if its AI
    /// runs or else from when it is switched on.
    /// </summary>
    public T UseTree<T>(Action<T>? setUp = null) where T : BTTree, new()
    {
        var tree = new T();
        setUp?.Invoke(tree);
        rootModel!.gameObj!.Add(tree);
        StopTree();
        aiBt?.Destroy();
        (aiBt, fsm) = (tree, null);
        pathFinder?.StopSearchPath();
        if (isAiRun)
            StartTree();
        return tree;
    }

    /// <summary>Free to start an attack: not in one, nor in a hit reaction.</summary>
    public bool CanAtk() => !IsInState("attack") && !IsInState("hit");

    /// <summary>Free to move off: not in a hit reaction, an attack or a meal.</summary>
    public bool CanMov() => !IsInState("hit") && !IsInState("attack") && !IsInState("eat");

    /// <summary>The owner goes in first, so that it gets the blackboard's first id.</summary>
    private void StartTree()
    {
        if (aiBt is not { isRunning: false } tree)
            return;

        tree.database.SetData(AIConst.SELF, this);
        tree.Run();
    }

    private void StopTree()
    {
        if (aiBt is { isRunning: true } tree)
            tree.Stop();
    }

    /// <summary>Lets a tree that runs know the monster was hurt, as its machine would.</summary>
    private void TellTreeHurt()
    {
        if (aiBt is { isRunning: true } tree)
            tree.database.SetData(AIConst.HURT, true);
    }
}
