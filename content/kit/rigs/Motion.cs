using System.Collections.Immutable;

namespace Kavo.Content;

/// <summary>A pose for every moment of a length of time: the description from which a clip is sampled.</summary>
public sealed class Motion
{
    private const float SamplesPerSecond = 30;

    /// <summary>A short motion is a fast one, and would lose its accents between the usual samples.</summary>
    private const int FewestSpans = 36;

    private readonly Func<float, Pose> poseAt;

    private Motion(float seconds, bool loops, Func<float, Pose> poseAt, float metresPerSecond = 0) =>
        (Seconds, Loops, this.poseAt, MetresPerSecond) = (seconds, loops, poseAt, metresPerSecond);

    public float Seconds { get; }
    public bool Loops { get; }

    /// <summary>The ground speed at which its feet stand still, for footwork; 0 for a motion that doesn't travel.</summary>
    public float MetresPerSecond { get; }

    /// <summary>Passes through the keys and stays at the last.</summary>
    public static Motion Once(params Key[] keys) => new(keys[^1].Seconds, false, new KeyCurves(keys, loops: false).At);

    /// <summary>Passes through the keys and is back at the first after so many seconds.</summary>
    public static Motion Loop(float seconds, params Key[] keys) =>
        new(seconds, true, new KeyCurves([.. keys, keys[0] with { Seconds = seconds }], loops: true).At);

    /// <summary>A loop whose keys give the first half; the second half is the same with left for right.</summary>
    public static Motion Alternating(float seconds, params Key[] keys) =>
        Loop(seconds, [.. keys, .. keys.Select(key => key with { Seconds = key.Seconds + seconds / 2, Pose = key.Pose.Mirrored() })]);

    /// <summary>A loop worked out from its phase, which runs from 0 to 1.</summary>
    public static Motion Cycle(float seconds, Func<float, Pose> poseAtPhase) => new(seconds, true, time => poseAtPhase(time / seconds));

    public static Motion Held(Pose pose) => Cycle(1, _ => pose);

    /// <summary>The same motion, made for travelling at a ground speed.</summary>
    public Motion Travelling(float metresPerSecond) => new(Seconds, Loops, poseAt, metresPerSecond);

    /// <summary>Lays a second motion over the first, which sets the length.</summary>
    public static Motion operator +(Motion under, Motion over) =>
        new(under.Seconds, under.Loops, time => under.At(time) + over.At(time), MathF.Max(under.MetresPerSecond, over.MetresPerSecond));

    public Pose At(float seconds) => poseAt(Loops ? Maths.Wrap(seconds, Seconds) : Math.Clamp(seconds, 0, Seconds));

    public Motion Mirrored() => new(Seconds, Loops, time => At(time).Mirrored(), MetresPerSecond);

    /// <summary>Lets these bones and their twins trail behind the rest, as loose and heavy parts do.</summary>
    public Motion Trailing(float seconds, params Bone[] bones) => new(Seconds, Loops, time =>
    {
        // What plays once must still end on its last key.
        float delay = Loops ? seconds : MathF.Min(seconds, (Seconds - time) / 2);
        Pose now = At(time), earlier = At(time - delay);
        return new Pose(now.Channels.ToImmutableDictionary(channel => channel, channel =>
            (bones.Contains(channel.Bone) || bones.Contains(channel.Bone.Twin) ? earlier : now)[channel.Bone, channel.Control]));
    }, MetresPerSecond);

    /// <summary>Every bone gets a track, so that no clip inherits a bend from the one played before it.</summary>
    public MotionClip Sample(Skeleton skeleton, string name)
    {
        int spans = Math.Max((int)MathF.Ceiling(Seconds * SamplesPerSecond), FewestSpans);
        float[] times = [.. Enumerable.Range(0, spans + 1).Select(index => Seconds * index / spans)];
        Posture[] postures = [.. times.Select(time => new Posture(skeleton, At(time)))];
        return new MotionClip { Name = name, Seconds = Seconds, Tracks = [.. skeleton.Bones.Select(Track)] };

        BoneTrack Track(Bone bone)
        {
            Vector3[] positions = [.. postures.Select(posture => posture.LocalPosition(bone))];
            Quaternion[] rotations = [.. postures.Select(posture => Quaternion.Normalize(posture.LocalRotation(bone)))];
            for (int i = 1; i < rotations.Length; i++)
            {
                if (Quaternion.Dot(rotations[i - 1], rotations[i]) < 0)
                    rotations[i] = -rotations[i];
            }

            return positions.Distinct().Count() == 1 && rotations.Distinct().Count() == 1
                ? new(bone.Name, [0], positions[..1], rotations[..1], [])
                : new(bone.Name, times, positions, rotations, []);
        }
    }
}
