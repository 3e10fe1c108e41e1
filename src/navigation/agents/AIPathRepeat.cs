/*
 * Keeps one errand, a target with its callback, and searches for it again while the agent walks.
 * Update first asks for a new path if the rate allows and no worker is busy, then takes the step
 * along the path in hand. The errand lasts until the walk is stopped, arrives or is reported as
 * failed.
 */
namespace FrameWork.PathFinding;

/// <summary>An agent that drives itself, and plans its way anew at a fixed rate until it arrives.</summary>
public sealed class AIPathRepeat : AIPath
{
    private const float RecentWaypointSeconds = 0.3f;
    private const int SearchedNodesPerCell = 8;

    /// <summary>Half a cell's diagonal: how far a target may be from the centre of its cell.</summary>
    private const float HalfDiagonalCells = 0.71f;

    [Authored] public float repathRate = 0.5f;
    [Authored] public bool closestOnPathCheck = true;

    private (Vector3 Target, Action<bool>? OnReached)? errand;
    private double lastRepath = double.NegativeInfinity;
    private Vector3 lastFoundWaypointPosition;
    private double lastFoundWaypointTime = double.NegativeInfinity;

    public AIPathRepeat() => endReachedDistance = 0.2f;

    public void SearchPath(Vector3 target, Action<bool>? onReached)
    {
        errand = (target, onReached);
        // The search may have to wait, so a walk under way is turned over to the new target and
        // callback at once.
        Retarget(target, onReached);
        TrySearchPath();
    }

    /// <summary>
    /// With cells of 1 m, a distance of 1 becomes 0.29.
    /// </summary>
    public void SetReachedDistWithDelta(float distance) => endReachedDistance = distance - HalfDiagonalCells * AstarPath.Instance.setting.nodeSize;

    public override void StopSearchPath()
    {
        // The base class also stops through here before it reports an end, so the callback can set
        // a new errand.
        errand = null;
        base.StopSearchPath();
    }

    protected override void Update()
    {
        TrySearchPath();
        DoUpdate();
    }

    private protected override int DirectSearchLimit(int cells) => SearchedNodesPerCell * cells;

    private protected override void OnWaypointPassed(Vector3 position) => (lastFoundWaypointPosition, lastFoundWaypointTime) = (position, Clock.Seconds);

    /// <summary>
    /// Where catching up on a new path begins: a waypoint passed under 0.3 s ago is preferred to
    /// the search's start.
    /// </summary>
    private protected override Vector3 CatchUpFrom(Path result) =>
        !closestOnPathCheck ? Transform.Position
        : Clock.Seconds - lastFoundWaypointTime < RecentWaypointSeconds ? lastFoundWaypointPosition
        : result.originalStartPoint;

    private void TrySearchPath()
    {
        if (errand is not var (target, onReached) || !canSearchAgain || Clock.Seconds - lastRepath < repathRate)
            return;

        lastRepath = Clock.Seconds;
        SearchPath(target, onReached, onPathStart: null);
    }
}
