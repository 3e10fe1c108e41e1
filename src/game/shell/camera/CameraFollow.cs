namespace KavoGame;

/// <summary>Keeps the camera on a sphere round a point above its target, looking at that point.</summary>
public sealed class CameraFollow : Component
{
    private const float SteepestPitch = 80;

    [Authored] public Transform? followTarget;
    [Authored] public Vector3 followOffset = new(0, 2, 0);

    /// <summary>Pitch and yaw, in degrees.</summary>
    [Authored] public float xRot = 45, yRot;

    /// <summary>Degrees that the obstacle handling adds to the pitch, to look over what stands close behind the target.</summary>
    public float lift { get; set; }

    [Authored] public float followDist = 5.5f;
    [Authored] public float minDist, maxDist = 15;

    public bool IsValidated => followTarget?.Owner.Exists() == true;

    public Vector3 targetPos => followTarget!.Position + followOffset;

    /// <summary>The pitch that the camera looks down at, lifted or not.</summary>
    public float Pitch => LiftedPitch(lift);

    /// <summary>From the camera to the point that it looks at.</summary>
    public Vector3 Direction => DirectionAt(Pitch);

    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(angle < -360 ? angle + 360 : angle > 360 ? angle - 360 : angle, min, max);

    public Vector3 DirectionAt(float pitch) => Vector3.Forward.Rotated(Rotations.Euler(pitch, yRot, 0));

    /// <summary>A lift goes no steeper than a drag can turn the pitch.</summary>
    public float LiftedPitch(float degrees) => xRot + Math.Clamp(degrees, 0, MathF.Max(SteepestPitch - xRot, 0));

    public void Loc()
    {
        if (IsValidated)
            (Transform.Position, Transform.Angles) = (targetPos - Direction * followDist, new Vector3(Pitch, yRot, 0));
    }

    /// <summary>A scale above 1 brings the camera closer.</summary>
    public void ScaleFollowDist(float scale)
    {
        followDist = Math.Clamp(followDist / scale, minDist, maxDist);

        // Or the obstacle handling would undo the zoom within a second.
        if (Owner.Get<CameraCollision>() is { } collision)
            collision.normalDist = Math.Clamp(collision.normalDist / scale, minDist, maxDist);
    }

    public void XRotate(float delta) => xRot = ClampAngle(xRot - delta, -SteepestPitch, SteepestPitch);

    public void YRotate(float delta) => yRot = ClampAngle(yRot + delta, -360, 360);

    protected override void LateUpdate() => Loc();
}
