namespace KavoGame;

/// <summary>
/// A walker for trying out ground and camera: it moves over a terrain in the camera's heading, and the main camera follows
/// it. It lives beside the camera's follow component, which it drives.
/// </summary>
public sealed class Runner : Component
{
    [Authored] public TerrainCollider? terrain;

    /// <summary>Metres a second.</summary>
    [Authored] public float speed;

    /// <summary>Raised once the camera follows the runner.</summary>
    [Authored] public Signal init = new();

    private Transform cachedTrans = null!;
    private CameraFollow? follow;

    /// <summary>Moves along a direction seen from the camera, and keeps to the ground.</summary>
    public void Move(Vector3 dir)
    {
        Vector3 step = dir.Rotated(Rotations.Euler(0, follow?.yRot ?? 0, 0)) * speed * Clock.Delta;
        Vector3 next = cachedTrans.Position + step;
        if (terrain is not null)
            next.Y = GroundHeight(terrain, next) + terrain.Transform.Position.Y;
        cachedTrans.Position = next;
    }

    protected override void WhenCreated() => cachedTrans = Transform;

    protected override void WhenStarted()
    {
        if (Camera.Main is { } camera)
        {
            follow = camera.Owner.GetOrAdd<CameraFollow>();
            follow.followTarget = cachedTrans;
        }
        init.Raise();
    }

    /// <summary>
    /// The terrain's height above its own origin under a point, on the cell's triangle: each cell is split from its
    /// corner nearest the origin to the opposite one.
    /// </summary>
    private static float GroundHeight(TerrainCollider ground, Vector3 point)
    {
        int rows = ground.Heights.Length / Math.Max(ground.Columns, 1);
        if (ground.Columns < 2 || rows < 2)
            return 0;

        Vector3 local = point - ground.Transform.Position;
        float gx = Math.Clamp(local.X / ground.CellSize, 0, ground.Columns - 1), gz = Math.Clamp(local.Z / ground.CellSize, 0, rows - 1);
        int x = Math.Min((int)gx, ground.Columns - 2), z = Math.Min((int)gz, rows - 2);
        (float u, float v) = (gx - x, gz - z);
        float Height(int dx, int dz) => ground.Heights[(z + dz) * ground.Columns + x + dx];

        return u >= v
            ? Height(0, 0) + u * (Height(1, 0) - Height(0, 0)) + v * (Height(1, 1) - Height(1, 0))
            : Height(0, 0) + v * (Height(0, 1) - Height(0, 0)) + u * (Height(1, 1) - Height(0, 1));
    }
}
