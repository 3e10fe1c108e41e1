namespace FrameWork;

/// <summary>
/// Moves its object along a quadratic or cubic Bézier curve from where it was to a point, with handles made from the two
/// ends. Whoever drives the motion calls <see cref="OnUpdate"/> with its progress.
/// </summary>
public sealed class BezierPosition : Component
{
    private const int CurveSegments = 100;

    [Authored] public Vector3 from;
    [Authored] public Vector3 to;
    [Authored] public Vector3 handler1;

    /// <summary>The second handle, which the quadratic curve does without.</summary>
    [Authored] public Vector3 handler2;

    [Authored] public bool is2B;

    /// <summary>Whether the handles keep the start's other coordinates, or the end's.</summary>
    [Authored] public bool useStart = true;

    /// <summary>1 bends the curve along x, 2 along y; anything else makes it straight.</summary>
    [Authored] public int handlerTag = 1;

    [Authored] public bool worldSpace = true;
    [Authored] public float duration;

    /// <summary>The object's position, in the world or in its parent as <see cref="worldSpace"/> says.</summary>
    public Vector3 value
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (worldSpace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    public static BezierPosition Set(SceneObject go, float duration, Vector3 pos, bool useStart, int handlerTag, bool worldSpace)
    {
        BezierPosition mover = go.GetOrAdd<BezierPosition>();
        (mover.duration, mover.worldSpace) = (duration, worldSpace);
        (mover.from, mover.to, mover.useStart, mover.handlerTag) = (mover.value, pos, useStart, handlerTag);
        mover.GenDefaultHandler();
        return mover;
    }

    public void BezierTo(float duration, Vector3 pos) => Set(Owner, duration, pos, useStart, handlerTag, worldSpace);

    /// <summary>Puts the object at the curve's point for a progress from 0 to 1, or at the end once the motion is over.</summary>
    public void OnUpdate(float factor, bool isFinished) => value = isFinished ? to : PointAt(factor);

    public static Vector2 Bezier2(Vector2 s, Vector2 c, Vector2 e, float t) => (1 - t) * (1 - t) * s + 2 * t * (1 - t) * c + t * t * e;

    public static Vector3 Bezier2(Vector3 s, Vector3 c, Vector3 e, float t) => (1 - t) * (1 - t) * s + 2 * t * (1 - t) * c + t * t * e;

    public static Vector2 Bezier3(Vector2 s, Vector2 st, Vector2 et, Vector2 e, float t)
    {
        float u = 1 - t;
        return u * u * u * s + 3 * t * u * u * st + 3 * t * t * u * et + t * t * t * e;
    }

    public static Vector3 Bezier3(Vector3 s, Vector3 st, Vector3 et, Vector3 e, float t)
    {
        float u = 1 - t;
        return u * u * u * s + 3 * t * u * u * st + 3 * t * t * u * et + t * t * t * e;
    }

    /// <summary>
    /// Handles a quarter of the way in from each end along the bent axis, which otherwise keep the start's coordinates
    /// (or the end's).
    /// </summary>
    public static void Bezier3DefaultHandler(Vector3 s, Vector3 e, out Vector3 st, out Vector3 et, int tag, bool useS)
    {
        if (tag is not (1 or 2))
        {
            (st, et) = (s, e);
            return;
        }

        int axis = tag - 1;
        float quarter = (e[axis] - s[axis]) / 4;
        Vector3 kept = useS ? s : e;
        st = kept.WithElement(axis, s[axis] + quarter);
        et = kept.WithElement(axis, e[axis] - quarter);
    }

    /// <summary>Draws the cubic curve in the world, for a look at it while a scene is laid out.</summary>
    public void DrawCurve()
    {
        Vector3 last = ToWorld(from);
        for (int i = 1; i <= CurveSegments; i++)
        {
            Vector3 next = ToWorld(Bezier3(from, handler1, handler2, to, i / (float)CurveSegments));
            DebugShapes.Line(last, next, new Color(1, 0, 0));
            last = next;
        }
    }

    private void GenDefaultHandler() => Bezier3DefaultHandler(from, to, out handler1, out handler2, handlerTag, useStart);

    private Vector3 PointAt(float factor) => is2B ? Bezier2(from, handler1, to, factor) : Bezier3(from, handler1, handler2, to, factor);

    private Vector3 ToWorld(Vector3 point) => worldSpace || Transform.Parent is not { } parent ? point : parent.PointToWorld(point);
}
