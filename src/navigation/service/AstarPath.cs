using System.Threading;

namespace FrameWork.PathFinding;

/// <summary>The navigation service. It holds the settings that every graph shares.</summary>
public sealed partial class AstarPath : SingleBehavior<AstarPath>
{
    private const float DefaultNearestNodeMetres = 50;

    [Authored]
    public CommonSetting setting = new();

    [Authored]
    public GraphCollision collision = new();

    /// <summary>The colours of the graph's drawing, which <see cref="AstarColor.PublishAreaColors"/> puts in force.</summary>
    public AstarColor colorSettings = new();

    /// <summary>How far from a position a distance-limited nearest-node query may look, in metres.</summary>
    [Authored]
    public float maxNearestNodeDistance = DefaultNearestNodeMetres;

    public float maxNearestNodeDistanceSqr => maxNearestNodeDistance * maxNearestNodeDistance;

    /// <summary>
    /// Held by workers while they search the world graph, and by the main thread while it changes it. A worker that writes
    /// the graph out doesn't take it: it reads a <see cref="GraphSnapshot"/>.
    /// </summary>
    public static Lock GraphLock { get; } = new();

    /// <summary>The distance limit in force, also for a graph that is used without the service.</summary>
    internal static float NearestNodeReach => Instance.Exists() ? Instance.maxNearestNodeDistance : DefaultNearestNodeMetres;

    protected override void Init()
    {
        EngineLog.Info("Astar Path init");
        collision.Initialize(setting.nodeSize);
        processors = [.. Enumerable.Range(0, Math.Max(maxThreadCount, 1)).Select(_ => new PathProcessor())];
    }
}
