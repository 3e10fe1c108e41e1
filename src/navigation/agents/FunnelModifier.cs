namespace FrameWork.PathFinding;

/// <summary>Changes the points of a path before it is delivered.</summary>
public abstract class PathModifier : Component
{
    public abstract void Apply(Path path);
}

/// <summary>Pulls a path tight, like a string through the openings between its nodes.</summary>
public sealed class FunnelModifier : PathModifier
{
    private const float SamePointSquared = 1e-10f;

    // Shared, since paths are only delivered on the main thread.
    private static readonly List<Vector3> lefts = [], rights = [];

    /// <summary>Appends the string's points. The two lists are the openings' ends, between the start and the end, and are used up.</summary>
    /// <returns>False if the way is a straight line.</returns>
    public static bool RunFunnel(List<Vector3> left, List<Vector3> right, List<Vector3> funnelPath)
    {
        if (left.Count != right.Count)
            throw new ArgumentException("left and right lists must have equal length");
        if (left.Count < 3)
            return false;

        while (LeadsNowhere(left, right))
        {
            left.RemoveAt(1);
            right.RemoveAt(1);
            if (left.Count < 4)
                return false;
        }
        if (!AstarMath.IsClockwiseXZ(left[0], left[1], right[1]))
            (left, right) = (right, left);

        Pull(left, right, funnelPath);
        return true;
    }

    public override void Apply(Path path)
    {
        List<Vector3> points = path.vectorPath;
        if (points.Count == 0 || points.Count != path.path.Count)
            return;

        lefts.Clear();
        rights.Clear();
        (Vector3 first, Vector3 last) = (points[0], points[^1]);
        Pinch(first);
        for (int i = 1; i < points.Count; i++)
        {
            if (path.path[i - 1].GetPortal(path.path[i], lefts, rights, backwards: false))
                continue;

            Pinch(points[i - 1]);
            Pinch(points[i]);
        }
        Pinch(last);

        points.Clear();
        if (!RunFunnel(lefts, rights, points))
            points.AddRange(first, last);
    }

    private static void Pinch(Vector3 point)
    {
        lefts.Add(point);
        rights.Add(point);
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointSquared;

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => AstarMath.SignedTriangleAreaTimes2XZ(a, b, c);

    /// <summary>Whether the first opening repeats the next, or doesn't lie between the start and the next point.</summary>
    private static bool LeadsNowhere(List<Vector3> left, List<Vector3> right)
    {
        Vector3 next = Same(left[2], left[1]) ? right[2] : left[2];
        return (Same(left[1], left[2]) && Same(right[1], right[2]))
            || AstarMath.IsColinearXZ(left[0], left[1], right[1])
            || AstarMath.RightOrColinearXZ(left[1], right[1], next) == AstarMath.RightOrColinearXZ(left[1], right[1], left[0]);
    }

    private static void Pull(List<Vector3> left, List<Vector3> right, List<Vector3> result)
    {
        (Vector3 apex, int leftIndex, int rightIndex) = (left[0], 1, 1);
        (Vector3 portalLeft, Vector3 portalRight) = (left[1], right[1]);
        result.Add(apex);
        for (int i = 2; i < left.Count; i++)
        {
            if (Area(apex, portalRight, right[i]) >= 0)
            {
                if (!Same(apex, portalRight) && Area(apex, portalLeft, right[i]) > 0)
                {
                    result.Add(apex = portalRight = portalLeft);
                    i = rightIndex = leftIndex;
                    continue;
                }
                (portalRight, rightIndex) = (right[i], i);
            }

            if (Area(apex, portalLeft, left[i]) > 0)
                continue;

            if (Same(apex, portalLeft) || Area(apex, portalRight, left[i]) >= 0)
            {
                (portalLeft, leftIndex) = (left[i], i);
                continue;
            }
            result.Add(apex = portalLeft = portalRight);
            i = leftIndex = rightIndex;
        }
        result.Add(left[^1]);
    }
}
