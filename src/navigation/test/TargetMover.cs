namespace FrameWork.PathFinding.Test;

/// <summary>A developer's tool: a double click on the ground moves a target there and sends an agent after it.</summary>
public sealed class TargetMover : Component
{
    /// <summary>The layers that a click may land on.</summary>
    [Authored] public int mask;
    [Authored] public Transform? target;
    [Authored] public AIPath? ai;

    public Camera? cam;

    protected override void WhenStarted() => cam = Camera.Main;

    protected override void Update()
    {
        foreach (FingerEvent finger in Fingers.Events)
        {
            if (cam is not null && finger is { Phase: FingerPhase.Pressed, Taps: 2 })
                UpdateTargetPosition(finger.Position);
        }
    }

    public void UpdateTargetPosition(Vector2 pixel)
    {
        if (cam is null || target is null)
            return;

        if (!CollisionSpace.OnStage.Cast(cam.ScreenToRay(pixel), float.PositiveInfinity, mask, out RayHit hit) || hit.Point == target.Position)
            return;

        target.Position = hit.Point;
        ai?.SearchPath(hit.Point, null, null);
    }
}
