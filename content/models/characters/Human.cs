/*
 * Defines the joints of one person at rest, in metres with the ground at Y 0, for bodies, clothes
 * and poses to share. Each bone starts where its parent ends unless it is given a start of its
 * own. Shapes repeat these positions as plain numbers, so a moved joint needs them moved too.
 */
namespace Kavo.Content;

/// <summary>The skeleton that people share, 1.8 m tall with the arms hanging. A paired bone is named by its right one.</summary>
public static class Human
{
    /// <summary>
    /// This must stay first, and each parent above its children: static fields initialise in the
    /// order written, and a later one would still be null.
    /// </summary>
    public static readonly Skeleton Skeleton = new();

    public static readonly Bone Hips = Skeleton.AddRoot("hips", new(0, 0.96f, 0), new(0, 1.07f, 0));
    public static readonly Bone Waist = Skeleton.Add("waist", Hips, new(0, 1.24f, 0), 0.08f);
    public static readonly Bone Chest = Skeleton.Add("chest", Waist, new(0, 1.49f, -0.01f), 0.09f);
    public static readonly Bone Neck = Skeleton.Add("neck", Chest, new(0, 1.57f, 0), 0.03f);
    public static readonly Bone Head = Skeleton.Add("head", Neck, new(0, 1.8f, 0), 0.03f);

    public static readonly Bone Arm = Skeleton.AddPair("arm", Chest, new(0.25f, 1.15f, -0.035f), 0.07f, new(0.195f, 1.43f, -0.01f));
    public static readonly Bone Forearm = Skeleton.AddPair("forearm", Arm, new(0.275f, 0.9f, 0.01f), 0.05f);
    public static readonly Bone Hand = Skeleton.AddPair("hand", Forearm, new(0.275f, 0.8f, 0.02f), 0.02f);
    public static readonly Bone Knuckles = Skeleton.AddPair("knuckles", Hand, new(0.265f, 0.72f, 0.02f), 0.015f);

    public static readonly Bone Thigh = Skeleton.AddPair("thigh", Hips, new(0.105f, 0.51f, 0.025f), 0.08f, new(0.095f, 0.92f, 0));
    public static readonly Bone Shin = Skeleton.AddPair("shin", Thigh, new(0.11f, 0.09f, -0.015f), 0.06f);
    public static readonly Bone Foot = Skeleton.AddPair("foot", Shin, new(0.11f, 0.02f, 0.115f), 0.06f);
    public static readonly Bone Toes = Skeleton.AddPair("toes", Foot, new(0.11f, 0.02f, 0.19f), 0.02f);
}
