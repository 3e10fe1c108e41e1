namespace KavoGame;

/// <summary>On the body: turns the upper body toward the aim point through the body's aiming solver.</summary>
public sealed class IkAimTarget : Component
{
    /// <summary>
    /// The aim is held a little low, so that the chest bends toward the target's middle, not its head. The share is of
    /// the height above the feet: of the height in the world it would bend the body to the ground on a hill.
    /// </summary>
    private const float HeightShare = 0.8f;

    [Authored] public AimSolver? aimIK;
    [Authored] public Transform? aimPivot;
    [Authored] public float aimDist = 10;

    public Vector3 targetPos { get; private set; }

    /// <summary>Aims level toward a point, <see cref="aimDist"/> from the pivot.</summary>
    public void SetTarget(Vector3 pos)
    {
        Vector3 level = (pos - Transform.Position).WithY(0);
        Vector3 dir = level == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(level);
        Vector3 target = (aimPivot?.Position ?? Transform.Position) + dir * aimDist;
        float feet = Transform.Position.Y;
        targetPos = target with { Y = feet + (target.Y - feet) * HeightShare };
        if (aimIK is null)
            return;

        aimIK.Enabled = true;
        aimIK.Target = targetPos;
    }

    public void SetNoTarget() => aimIK?.Enabled = false;
}
