using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>
/// A determinism test for a test scene: walks its object from the same start to the same target over and over, and says
/// "not same" when a walk's positions or turns differ from the one before.
/// </summary>
public sealed class PathTest : Component
{
    /// <summary>The tags that the agent may cross.</summary>
    private const byte TraversableTags = 2;

    /// <summary>Points closer than the root of this are the same point, in metres or degrees.</summary>
    private const float SamePointSquared = 1e-10f;

    public AIPath pathFinder = null!;
    public SpriteConfig? config;

    [Authored] public Vector3 targetPos;

    public Vector3 startPos;
    public List<Vector3>? oldPoss;
    public List<Vector3>? oldRots;
    public List<Vector3> poss = [];
    public List<Vector3> rots = [];
    public bool started;
    public float findStartTime;
    public bool isPathing;

    public void Init()
    {
        startPos = Transform.Position;
        config = Owner.Get<SpriteConfig>();
        pathFinder = Owner.Add<AIPath>();
        pathFinder.Init(useModifier: true);
        (pathFinder.seeker.traversableTags, pathFinder.seeker.occupyId) = (TraversableTags, 0);
        if (config is not null)
            (pathFinder.seeker.height, pathFinder.rotateSpeed) = (config.height, config.rotateSpeed);
    }

    /// <summary>One fixed step: starts the first walk, moves the agent and records where it is.</summary>
    public void DoUpdate()
    {
        if (!started)
        {
            FindPath();
            started = true;
        }

        pathFinder.DoUpdate();
        if (isPathing)
        {
            poss.Add(Transform.Position);
            rots.Add(Transform.Angles);
        }
    }

    public void FindPath()
    {
        (Transform.Position, Transform.Rotation) = (startPos, Quaternion.Identity);
        findStartTime = (float)Clock.RealSeconds;
        pathFinder.SearchPath(targetPos, _ => CheckPaths(), _ => OnPathStart());
    }

    public void OnPathStart()
    {
        Debugger.Log("path find cost {0}", (float)Clock.RealSeconds - findStartTime);
        isPathing = true;
    }

    /// <summary>Compares the walk that has ended with the one before, and starts the next.</summary>
    public void CheckPaths()
    {
        Debugger.Log("pathing finished==========");
        isPathing = false;
        if (oldPoss is not null && oldRots is not null)
        {
            bool same = poss.Count == oldPoss.Count && rots.Count == oldRots.Count;
            for (int i = 0; i < Math.Max(poss.Count, oldPoss.Count); i++)
                same &= Same(At(poss, i), At(oldPoss, i));
            for (int i = 0; i < Math.Max(rots.Count, oldRots.Count); i++)
            {
                bool equal = Same(At(rots, i), At(oldRots, i));
                Debugger.Log("rots = {0} <> {1}|{2}", At(rots, i), At(oldRots, i), equal);
                same &= equal;
            }
            if (!same)
                EngineLog.Info("not same");
        }

        (oldPoss, oldRots, poss, rots) = (poss, rots, [], []);
        FindPath();

        static Vector3 At(List<Vector3> points, int i) => i < points.Count ? points[i] : Vector3.Zero;
        static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointSquared;
    }

    protected override void WhenCreated() => Init();
}
