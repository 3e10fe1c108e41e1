namespace FrameWork.PathFinding;

/// <summary>The probe that a scan feels the level's colliders with. Its measures are in metres.</summary>
public sealed class GraphCollision
{
    public const float RaycastErrorMargin = 0.005f;

    private const float RepeatNudgeMetres = 0.001f;
    private const int MaxRepeatedHits = 11;

    [Authored]
    public ColliderType type = ColliderType.Capsule;

    /// <summary>The length of the capsule's core.</summary>
    [Authored]
    public float height = 2;

    /// <summary>How far over the surface the shape's core starts. Under half a cell, the shape touches the surface.</summary>
    [Authored]
    public float collisionOffset;

    /// <summary>The layers that count as obstacles.</summary>
    [Authored]
    public int mask;

    /// <summary>The layers that count as surfaces.</summary>
    [Authored]
    public int heightMask = CollisionSpace.AllLayers;

    /// <summary>How far over the graph's base the downward rays start.</summary>
    [Authored]
    public float fromHeight = 100;

    [Authored]
    public bool unwalkableWhenNoGround = true;

    [Authored]
    public bool collisionCheck = true;

    [Authored]
    public bool heightCheck = true;

    private CollisionSpace? space;
    private Vector3 upheight;
    private float finalRadius;

    public Vector3 up { get; } = Vector3.Up;

    /// <summary>The colliders to probe: those on the stage, unless others are given.</summary>
    public CollisionSpace Space { get => space ?? CollisionSpace.OnStage; set => space = value; }

    public void Initialize(float nodeSize) => (upheight, finalRadius) = (up * height, nodeSize / 2);

    /// <summary>Whether the spot over a point is free of obstacles.</summary>
    public bool Check(Vector3 position)
    {
        if (!collisionCheck)
            return true;

        Vector3 start = position + up * collisionOffset;
        Volume body = type == ColliderType.Capsule
            ? Volume.Capsule(start, start + upheight, finalRadius)
            : Volume.Sphere(start, finalRadius);
        return !Space.IsOccupied(body, mask);
    }

    /// <summary>The highest surface point over a position, or the position itself.</summary>
    public Vector3 CheckHeight(Vector3 position) => CheckHeight(position, out _, out _);

    /// <inheritdoc cref="CheckHeight(Vector3)"/>
    public Vector3 CheckHeight(Vector3 position, out RayHit hit, out bool walkable) =>
        Probe(position + up * fromHeight, out hit, out walkable) ?? position;

    /// <summary>The first surface point under an origin, or the end of the probe.</summary>
    public Vector3 Raycast(Vector3 origin, out RayHit hit, out bool walkable) =>
        Probe(origin, out hit, out walkable) ?? origin - up * fromHeight;

    /// <summary>Every upward-facing surface on the vertical through a position, from the bottom up.</summary>
    public List<RayHit> CheckAllUpSurface(Vector3 position, float mergeSpanRange)
    {
        List<RayHit> hits = new(capacity: 1);
        Vector3 origin = position + up * fromHeight;
        int repeats = 0;
        while (CastDown(origin, out RayHit hit))
        {
            if (hits.Count == 0 || hit.Point != hits[^1].Point)
            {
                hits.Add(hit);
                (origin, repeats) = (hit.Point - up * RaycastErrorMargin, 0);
            }
            else if (++repeats < MaxRepeatedHits)
            {
                origin -= up * RepeatNudgeMetres;
            }
            else
            {
                Debugger.LogError(
                    "Infinite Loop when raycasting. Please report this error to Kavo's developers. {0} : {1}", origin, hit.Point);
                break;
            }
        }

        hits.Reverse();
        for (int i = hits.Count - 1; i > 0 && mergeSpanRange > 0; i--)
        {
            if (hits[i].Point.Y - hits[i - 1].Point.Y <= mergeSpanRange)
                hits.RemoveAt(i - 1);
        }
        return hits;
    }

    /// <summary>The room over each surface. One that has no underside between it and the next is buried, and has none.</summary>
    public List<float> GetAllUpSurfaceHeight(List<RayHit> hits)
    {
        List<float> rooms = new(hits.Count);
        for (int i = 0; i < hits.Count; i++)
            rooms.Add(i == hits.Count - 1 ? float.PositiveInfinity : RoomBetween(hits[i].Point, hits[i + 1].Point));
        return rooms;
    }

    public (List<RayHit> Hits, List<float> Heights) CheckAllHeight(Vector3 position, float mergeSpanRange)
    {
        List<RayHit> hits = CheckAllUpSurface(position, mergeSpanRange);
        return (hits, GetAllUpSurfaceHeight(hits));
    }

    private float RoomBetween(Vector3 surface, Vector3 nextSurface)
    {
        // The ray starts just clear of the surface, or rounding could let it hit the very collider that it stands on.
        var ray = new Ray(surface + up * RaycastErrorMargin, up);
        bool hasCeiling = Space.Cast(ray, fromHeight, heightMask, out RayHit ceiling)
            && AstarMath.IsNearlyLessEqual(ceiling.Point.Y, nextSurface.Y);
        return hasCeiling ? ceiling.Point.Y - surface.Y : 0;
    }

    private Vector3? Probe(Vector3 origin, out RayHit hit, out bool walkable)
    {
        hit = default;
        bool found = heightCheck && CastDown(origin, out hit);
        walkable = found || !heightCheck || !unwalkableWhenNoGround;
        return found ? hit.Point : null;
    }

    private bool CastDown(Vector3 origin, out RayHit hit) =>
        Space.Cast(new Ray(origin, -up), fromHeight + RaycastErrorMargin, heightMask, out hit);
}
