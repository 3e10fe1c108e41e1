/*
 * Holds a bone's local position, rotation and scale as a value, so that poses can be sampled from
 * tracks and mixed in arrays before any transform is written.
 */
namespace Kavo.Engine;

/// <summary>A bone's place within its parent.</summary>
internal record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Of(Transform bone) => new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);

    public static BonePose Blend(in BonePose from, in BonePose to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Quaternion.Lerp(from.Rotation, to.Rotation, share),
        Vector3.Lerp(from.Scale, to.Scale, share));

    /// <summary>Takes over the channels that a track has. Outside the track's times the nearest key holds.</summary>
    public void Sample(BoneTrack track, float seconds)
    {
        float[] times = track.Times;
        if (times.Length == 0)
            return;

        // An inexact search gives the complement of the next key's index. With keys at 0, 1 and 2,
        // time 1.5 gives ~2, so keys 1 and 2 are mixed; time 5 gives ~3, held to key 2; a time
        // before 0 makes both indices 0.
        int found = times.AsSpan().BinarySearch(seconds);
        int next = Math.Min(found < 0 ? ~found : found, times.Length - 1), last = Math.Max(next - 1, 0);
        float share = Maths.Progress(times[last], times[next], seconds);
        if (track.Positions.Length > 0)
            Position = Vector3.Lerp(track.Positions[last], track.Positions[next], share);
        if (track.Rotations.Length > 0)
            Rotation = Quaternion.Slerp(track.Rotations[last], track.Rotations[next], share);
        if (track.Scales.Length > 0)
            Scale = Vector3.Lerp(track.Scales[last], track.Scales[next], share);
    }
}
