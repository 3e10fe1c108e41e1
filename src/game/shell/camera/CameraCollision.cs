namespace KavoGame;

/// <summary>
/// Draws the camera in front of whatever stands between it and its target. Where that would bring it into the target's
/// head, it looks down over the obstacle instead, from as little higher as clears it. A roof over the target is looked
/// through as it fades; any other stops the camera like a wall, so that it never stands inside a tower's top.
/// </summary>
public sealed class CameraCollision : Component
{
    /// <summary>Keeps the camera's near plane out of the obstacle.</summary>
    private const float ClearanceMetres = 0.3f;

    /// <summary>Nearer than this to the point looked at, the survivor's head and shoulders fill the view.</summary>
    private const float NearestMetres = 1.5f;

    /// <summary>The camera never comes nearer than this, which is outside the head round the point looked at.</summary>
    private const float HeadMetres = 0.8f;

    private const float LiftStepDegrees = 5;

    /// <summary>Below this, the camera looks at the player's own pitch.</summary>
    private const float UnliftedDegrees = 0.5f;

    private static readonly RayHit[] roofHits = new RayHit[10];

    [Authored] public float pushSpeed = 4;

    /// <summary>The distance when nothing is in the way.</summary>
    [Authored] public float normalDist = 6;

    public int hitLayerMask { get; set; }

    /// <summary>The layers of the roofs, which fade while they hide the target.</summary>
    [Authored] public int roofLayerMask { get; set; }

    public CameraFollow? follow { get; set; }

    public void CheckHit()
    {
        if (follow is not { IsValidated: true })
            return;

        float ease = Maths.Saturate(Clock.Delta * pushSpeed);
        follow.lift = float.Lerp(follow.lift, LiftNeeded(follow), ease);
        float targetDist = MathF.Max(Room(follow, follow.Pitch, roofs: follow.lift < UnliftedDegrees), MathF.Min(HeadMetres, normalDist));
        follow.followDist = float.Lerp(follow.followDist, targetDist, ease);
    }

    /// <summary>None while the camera has room at the player's own pitch; otherwise the least that gives it room.</summary>
    private float LiftNeeded(CameraFollow view)
    {
        float enough = MathF.Min(NearestMetres, normalDist);
        if (Room(view, view.xRot, roofs: true) >= enough)
            return 0;

        (float best, float bestRoom) = (0, 0);
        for (float degrees = LiftStepDegrees; view.LiftedPitch(degrees - LiftStepDegrees) < view.LiftedPitch(degrees); degrees += LiftStepDegrees)
        {
            float room = Room(view, view.LiftedPitch(degrees), roofs: false);
            if (room >= enough)
                return degrees;
            if (room > bestRoom)
                (best, bestRoom) = (degrees, room);
        }
        return best;
    }

    /// <summary>
    /// How far the camera can stand from the point looked at, at this pitch, short of the first obstacle. A camera looking
    /// down over a wall passes through the roofs beyond it, which fade.
    /// </summary>
    private float Room(CameraFollow view, float pitch, bool roofs)
    {
        var ray = new Ray(view.targetPos, -view.DirectionAt(pitch));
        float reach = CollisionSpace.OnStage.Cast(ray, normalDist, hitLayerMask, out RayHit hit) ? hit.Distance : normalDist;
        if (roofs && roofLayerMask != 0)
        {
            foreach (RayHit roof in roofHits.AsSpan(0, CollisionSpace.OnStage.CastAll(ray, reach, roofLayerMask, roofHits)))
            {
                if (!Over(roof.Collider.Bounds, view.targetPos))
                    reach = MathF.Min(reach, roof.Distance);
            }
        }
        return reach < normalDist ? MathF.Max(reach - ClearanceMetres, 0) : normalDist;
    }

    private static bool Over(Bounds roof, Vector3 point) =>
        point.X >= roof.Min.X && point.X <= roof.Max.X && point.Z >= roof.Min.Z && point.Z <= roof.Max.Z;

    protected override void LateUpdate() => CheckHit();
}
