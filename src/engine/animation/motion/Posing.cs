namespace Kavo.Engine;

/// <summary>Poses a tree without a player, on the stage or off it: for icons, previews and measuring clips.</summary>
public static class Posing
{
    /// <summary>Puts the bones that the clip moves where it has them at a time. The others stay as they are.</summary>
    public static void Pose(this MotionClip clip, Transform root, float seconds)
    {
        foreach (BoneTrack track in clip.Tracks)
        {
            if (root.FindNamed(track.Bone) is not { } bone)
                continue;

            var pose = BonePose.Of(bone);
            pose.Sample(track, seconds);
            (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = pose;
        }
    }
}
