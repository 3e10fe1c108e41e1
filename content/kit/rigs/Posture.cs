/*
 * Settles a pose's turns and goals into one local rotation for each bone, all within the
 * constructor. Bones start from their own turns; then the goals are worked through in skeleton
 * order, parents first, each rewriting entries of the shared rotations. Position and Rotation
 * climb the parents and read those entries as they stand, so a goal builds on the bends made
 * before it.
 */
namespace Kavo.Content;

/// <summary>A <see cref="Pose"/> worked out on a skeleton: every bone's local position and rotation, with limbs bent to their goals.</summary>
public sealed class Posture
{
    /// <summary>The lift at which the ground no longer bends the toes.</summary>
    private const float ToesFreeMetres = 0.07f;

    private readonly Skeleton skeleton;
    private readonly Pose pose;
    private readonly Quaternion[] rotations;

    public Posture(Skeleton skeleton, Pose pose)
    {
        (this.skeleton, this.pose) = (skeleton, pose);
        rotations = [.. skeleton.Bones.Select(bone => Rotations.Euler(pose[bone, Control.Turn]))];
        foreach (Bone bone in skeleton.Bones)
        {
            Vector3 firmness = pose[bone, Control.Firmness];
            if (firmness.X > 0)
                BendLimb(bone, pose[bone, Control.Reach], firmness.X);
            if (firmness.Y > 0)
                Plant(bone, firmness.Y);
            // Comes last, since bending the limb turns the bone's parents, and the facing is
            // converted against them.
            if (firmness.Z > 0)
                Orient(bone, Rotations.Euler(pose[bone, Control.Face]), firmness.Z);
        }
    }

    public Vector3 LocalPosition(Bone bone) => bone.Offset + pose[bone, Control.Shift];

    public Quaternion LocalRotation(Bone bone) => rotations[bone.Index];

    /// <summary>Where a bone's joint is in the model's space.</summary>
    public Vector3 Position(Bone bone) =>
        bone.Parent is { } parent ? Position(parent) + LocalPosition(bone).Rotated(Rotation(parent)) : LocalPosition(bone);

    private Quaternion Rotation(Bone? bone) => bone is null ? Quaternion.Identity : Rotation(bone.Parent) * LocalRotation(bone);

    private void Orient(Bone bone, Quaternion rotation, float firmness) => Blend(bone, Quaternion.Inverse(Rotation(bone.Parent)) * rotation, firmness);

    /// <summary>
    /// Starts from what earlier steps left: a firmness of 1 replaces it, 0.5 goes halfway.
    /// </summary>
    private void Blend(Bone bone, Quaternion local, float firmness) =>
        rotations[bone.Index] = Quaternion.Slerp(rotations[bone.Index], local, firmness);

    private void Plant(Bone foot, float firmness)
    {
        Vector3 step = pose[foot, Control.Plant];
        Vector3 angles = pose[foot, Control.Face];
        Vector3 heel = foot.Joint.WithY(0) - Vector3.Forward * foot.Radius;
        Vector3 toPivot = (angles.X > 0 ? foot.Tip : heel) - foot.Joint;
        // How far the joint must move so that the pivot, toe tip or heel, stays where yaw alone
        // would put it; zero without tilt.
        Vector3 rolled = toPivot.Rotated(Rotations.Euler(0, angles.Y, 0)) - toPivot.Rotated(Rotations.Euler(angles));
        BendLimb(foot, foot.Joint + step + rolled, firmness);

        // Undoes the foot's pitch so the toes lie flat: a tilt of 20 bends them by -20 at no lift,
        // and by nothing from 0.07 up.
        float toeBend = MathF.Max(angles.X, 0) * (1 - Maths.SmoothProgress(0, ToesFreeMetres, step.Y));
        foreach (Bone toes in skeleton.Bones.Where(bone => bone.Parent == foot))
            Blend(toes, Rotations.Euler(-toeBend, 0, 0), firmness);
    }

    /// <summary>Turns the two bones above the end so that it comes to the goal, or as near as their length allows.</summary>
    private void BendLimb(Bone end, Vector3 goal, float firmness)
    {
        if (end.Parent is not { Parent: { } upper } lower)
            throw new InvalidOperationException($"The bone {end} has no two bones above it to reach with.");

        // All in the space of the limb's parent, where the directions at rest hold.
        Vector3 toGoal = (goal - Position(upper)).Rotated(Quaternion.Inverse(Rotation(upper.Parent)));
        Vector3 axis = toGoal.Normalized();
        Vector3 restAxis = end.Joint - upper.Joint;
        // Needs the bend at rest: a straight limb gives a zero cross product and so no hinge.
        Vector3 restHinge = Vector3.Cross(restAxis, lower.Offset).Normalized();
        // Picks the sign that makes a positive splay point outward on either side.
        float outward = end.Side * -MathF.Sign(Vector3.Cross(restHinge, restAxis).Z);
        Vector3 hinge = restHinge.Rotated(
            Rotations.Around(axis, outward * pose[end, Control.Splay].X) * Rotations.Between(restAxis, axis));

        float first = lower.Offset.Length(), second = end.Offset.Length();
        // Keeps the triangle solvable: an unreachable goal leaves the limb almost straight, a too
        // close one almost folded.
        float span = Math.Clamp(toGoal.Length(), MathF.Abs(first - second) + 1e-3f, first + second - 1e-4f);
        // By the law of cosines: bones of 0.4 and 0.3 over a span of 0.5 put the middle joint 0.32
        // along and 0.24 aside.
        float along = (span * span + first * first - second * second) / (2 * span);
        Vector3 middle = axis * along + Vector3.Cross(hinge, axis) * MathF.Sqrt(MathF.Max(first * first - along * along, 0));

        Quaternion upperTurn = Swing(lower.Offset, middle);
        Blend(upper, upperTurn, firmness);
        // Measured against the upper bone's full turn, even when firmness applies only part of it.
        Blend(lower, Quaternion.Inverse(upperTurn) * Swing(end.Offset, axis * span - middle), firmness);

        Quaternion Swing(Vector3 from, Vector3 to) =>
            Rotations.Facing(to, hinge) * Quaternion.Inverse(Rotations.Facing(from, restHinge));
    }
}
