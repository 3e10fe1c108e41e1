/*
 * Walks its object to where the target stood when SearchPath was called, so a target that moves
 * needs a new call. A successful result replaces the path in hand; a failed one leaves the agent
 * on it. Update then steers from the feet until the path's end is within reach, and drops the
 * path.
 */
namespace FrameWork.PathFinding;

/// <summary>An agent that drives itself to an object, slowing as it turns and as it arrives. Its transform is at its waist.</summary>
public sealed class AIPathExt : PathFollower
{
    private const float MinMoveScale = 0.05f;

    [Authored] public Transform? target;
    [Authored] public float height = 2;
    [Authored] public float slowdownDistance = 0.6f;

    public AIPathExt() => rotateSpeed = 5;

    public bool targetReached { get; private set; }

    private Vector3 Feet => Transform.Position - Vector3.Up * height / 2;

    public void SearchPath() => seeker.FindPath(Feet, target?.Position ?? throw new InvalidOperationException("Target is null"), OnPathComplete);

    protected override void Update()
    {
        if (path is null)
            return;

        Vector3 way = Aim(Feet) - Feet;
        float distance = way.Length();
        if (IsOnLastStretch && distance <= endReachedDistance)
        {
            targetReached = true;
            Follow(null);
            return;
        }

        float slowing = slowdownDistance > 0 ? Maths.Saturate(distance / slowdownDistance) : 1;
        // Distance runs to the aim point: 0.3 of the default 0.6 halves the speed. The floor keeps
        // an agent that faces away creeping while it turns.
        float step = slowing * speed * MathF.Max(Vector3.Dot(way.WithY(0).Normalized(), Transform.Forward), MinMoveScale) * Clock.Delta;
        RotateToward(way);
        // At most half the distance, so a slow frame can't overshoot the aim point.
        Transform.Position += way.Normalized() * MathF.Min(step, distance / 2);
    }

    private void OnPathComplete(Path result)
    {
        if (result.error)
        {
            result.Release();
            return;
        }

        Follow(result);
        targetReached = false;
    }
}
