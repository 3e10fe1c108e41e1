namespace KavoGame;

/// <summary>On the body: turns the upper body toward the aim point through the body's aiming solver.</summary>
public sealed class IkAimTarget : Component
{
    [Authored] public AimSolver? aimIK;
    [Authored] public Transform? aimPivot;
    [Authored] public float aimDist = 10;
}
