namespace KavoGame;

/// <summary>Draws the camera in front of whatever stands between it and its target.</summary>
public sealed class CameraCollision : Component
{
    /// <summary>Keeps the camera's near plane out of the obstacle.</summary>
    private const float ClearanceMetres = 0.3f;

    [Authored] public float pushSpeed = 4;

    /// <summary>The distance when nothing is in the way.</summary>
    [Authored] public float normalDist = 6;

    public int hitLayerMask { get; set; }

    public CameraFollow? follow { get; set; }

    public void CheckHit()
    {
        if (follow is not { IsValidated: true })
            return;

        bool blocked = CollisionSpace.OnStage.Cast(new Ray(follow.targetPos, -follow.Direction), normalDist, hitLayerMask, out RayHit hit);
        float targetDist = blocked ? MathF.Max(hit.Distance - ClearanceMetres, 0) : normalDist;
        follow.followDist = float.Lerp(follow.followDist, targetDist, Maths.Saturate(Clock.Delta * pushSpeed));
    }

    protected override void LateUpdate() => CheckHit();
}
