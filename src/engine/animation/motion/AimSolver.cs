namespace Kavo.Engine;

/// <summary>
/// Bends a chain of bones, after they were posed, until a pointer that they carry faces a target. It eases in when it is
/// enabled and out when it is disabled.
/// </summary>
public sealed class AimSolver : Animated
{
    private const float EaseSeconds = 0.15f;
    private const float SwingDegreesPerSecond = 540;

    /// <summary>Turning the chain also moves the pointer, so the turn is worked out more than once.</summary>
    private const int Passes = 3;

    private Quaternion[] unbent = [];
    private bool isBent;
    private float weight;
    private Vector3 shownTarget;

    /// <summary>From the lowest up, such as spine and chest. They share the turn equally.</summary>
    [Authored] public Transform[] Bones { get; set; } = [];

    /// <summary>Lies below the last bone; its forward axis is what is aimed.</summary>
    [Authored] public Transform? Pointer { get; set; }

    /// <summary>The most that the chain is bent, all bones together.</summary>
    [Authored] public float LimitDegrees { get; set; } = 80;

    /// <summary>A point in the world.</summary>
    public Vector3 Target { get; set; }

    /// <summary>Takes back the last frame's bend, which would otherwise add up on bones that no clip poses.</summary>
    internal void Unbend()
    {
        for (int i = 0; isBent && i < Bones.Length; i++)
            Bones[i].LocalRotation = unbent[i];
        isBent = false;
    }

    internal override bool Animate()
    {
        if (Pointer is null || !Owner.IsActiveOnStage)
        {
            weight = 0;
            return false;
        }

        shownTarget = weight > 0 ? SwungAround(Pointer.Position) : Target;
        weight = Maths.Approach(weight, IsRunning ? 1 : 0, Clock.Delta / EaseSeconds);
        if (weight > 0)
            Bend(Pointer);
        return IsRunning || weight > 0;
    }

    /// <summary>Switching from one target to another is a swing, not a jump, and as quick for near targets as for far ones.</summary>
    private Vector3 SwungAround(Vector3 pivot)
    {
        Quaternion lag = Rotations.Between(Target - pivot, shownTarget - pivot);
        return pivot + (Target - pivot).Rotated(lag.Approach(Quaternion.Identity, SwingDegreesPerSecond * Clock.Delta));
    }

    private void Bend(Transform pointer)
    {
        if (unbent.Length != Bones.Length)
            unbent = new Quaternion[Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
            unbent[i] = Bones[i].LocalRotation;
        isBent = true;

        Vector3 posed = pointer.Forward;
        for (int pass = 0; pass < Passes; pass++)
        {
            Quaternion whole = Rotations.Between(posed, shownTarget - pointer.Position);
            Quaternion allowed = Quaternion.Identity.Approach(whole, LimitDegrees);
            Vector3 wanted = posed.Rotated(Quaternion.Slerp(Quaternion.Identity, allowed, Maths.SmoothProgress(0, 1, weight)));
            Quaternion share = Quaternion.Slerp(Quaternion.Identity, Rotations.Between(pointer.Forward, wanted), 1f / Bones.Length);
            foreach (Transform bone in Bones)
                bone.Rotation = share * bone.Rotation;
        }
    }
}
