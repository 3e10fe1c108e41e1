namespace Kavo.Content;

/// <summary>
/// The skeleton of a ground bird, facing forward with its feet under the hips: a round body, a neck that carries the
/// head forward and back, folded wings, a tail, and legs that end in a scaly shank and toes.
/// </summary>
public sealed class Fowl
{
    /// <param name="hipHeight">Where the legs leave the body.</param>
    /// <param name="neckLength">From the front of the breast to the back of the head.</param>
    public Fowl(float hipHeight, float bodyLength, float neckLength)
    {
        float half = bodyLength / 2, h = hipHeight;
        Hips = Skeleton.AddRoot("hips", new(0, h, -0.1f * half), new(0, h + 0.1f * half, 0.3f * half));
        Chest = Skeleton.Add("chest", Hips, new(0, h + 0.35f * half, 0.85f * half), 0.06f * half);
        Neck = Skeleton.Add("neck", Chest, Chest.Tip + new Vector3(0, 0.85f, 0.25f) * neckLength, 0.2f * half);
        Head = Skeleton.Add("head", Neck, Neck.Tip + new Vector3(0, 0.15f, 0.55f) * neckLength, 0.05f * half);
        Tail = Skeleton.Add("tail", Hips, new(0, h + 0.9f * half, -1.3f * half), 0.1f * half, new(0, h + 0.25f * half, -0.75f * half));
        Wing = Skeleton.AddPair("wing", Chest, new(0.55f * half, h + 0.3f * half, -0.8f * half), 0.1f * half, new(0.55f * half, h + 0.45f * half, 0.4f * half));

        float x = 0.32f * half;
        Thigh = Skeleton.AddPair("thigh", Hips, new(x, 0.7f * h, 0.15f * half), 0.1f * half, new(x, h, -0.1f * half));
        Shin = Skeleton.AddPair("shin", Thigh, new(x, 0.38f * h, -0.12f * half), 0.08f * half);
        Foot = Skeleton.AddPair("foot", Shin, new(x, 0.03f * h, 0), 0.05f * half);
        Toes = Skeleton.AddPair("toes", Foot, new(x, 0, 0.35f * half), 0.02f * half);
    }

    public Skeleton Skeleton { get; } = new();
    public Bone Hips { get; }
    public Bone Chest { get; }
    public Bone Neck { get; }
    public Bone Head { get; }
    public Bone Tail { get; }
    public Bone Wing { get; }
    public Bone Thigh { get; }
    public Bone Shin { get; }
    public Bone Foot { get; }
    public Bone Toes { get; }
}
