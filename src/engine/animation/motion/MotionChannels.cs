namespace Kavo.Engine;

/// <summary>Numbers the bones that a graph's clips move, once for all its players.</summary>
internal sealed class MotionChannels
{
    private readonly Dictionary<MotionClip, int[]> bonesOfTracks = [];

    public MotionChannels(MotionGraph graph)
    {
        MotionClip[] clips = [.. graph.Layers.SelectMany(layer => layer.States).Select(s => s.Clip).OfType<MotionClip>().Distinct()];
        Bones = [.. clips.SelectMany(clip => clip.Tracks).GroupBy(track => track.Bone).Select(tracks => new Bone(
            tracks.Key,
            IsMoved: tracks.Any(track => track.Positions.Length > 0),
            IsTurned: tracks.Any(track => track.Rotations.Length > 0),
            IsScaled: tracks.Any(track => track.Scales.Length > 0)))];

        foreach (MotionClip clip in clips)
            bonesOfTracks[clip] = [.. clip.Tracks.Select(track => Array.FindIndex(Bones, bone => bone.Name == track.Bone))];
    }

    public Bone[] Bones { get; }

    /// <summary>Lays a state's clip over a pose.</summary>
    public void Sample(MotionState state, float progress, Span<BonePose> pose)
    {
        if (state.Clip is not { } clip)
            return;

        float seconds = (state.Loop ? Maths.Wrap(progress, 1) : progress) * clip.Seconds;
        int[] bones = bonesOfTracks[clip];
        for (int i = 0; i < bones.Length; i++)
            pose[bones[i]].Sample(clip.Tracks[i], seconds);
    }

    /// <summary>A channel that no clip has is never written, so the game is free to set it.</summary>
    public readonly record struct Bone(string Name, bool IsMoved, bool IsTurned, bool IsScaled);
}
