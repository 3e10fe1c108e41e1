namespace Kavo.Engine;

/// <summary>A movement of a skeleton: keys for the bones that it moves, interpolated linearly.</summary>
public sealed class MotionClip : Asset
{
    public required float Seconds { get; init; }
    public required BoneTrack[] Tracks { get; init; }
}

/// <summary>The local pose over time of the bone with this name. A channel is empty or has a value for each time.</summary>
public sealed record BoneTrack(string Bone, float[] Times, Vector3[] Positions, Quaternion[] Rotations, Vector3[] Scales);
