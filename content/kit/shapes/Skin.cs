namespace Kavo.Content;

/// <summary>The bones that move a corner, with their shares. A bone's name converts to the skin that follows it alone.</summary>
public sealed class Skin
{
    public Skin(params (string Bone, float Weight)[] shares)
    {
        var strongest = shares.Where(share => share.Weight > 0).OrderByDescending(share => share.Weight)
            .Take(Mesh.BonesPerVertex).ToArray();
        float total = strongest.Sum(share => share.Weight);
        Shares = [.. strongest.Select(share => (share.Bone, share.Weight / total))];
    }

    /// <summary>Strongest first; the weights add up to 1.</summary>
    public IReadOnlyList<(string Bone, float Weight)> Shares { get; }

    public static implicit operator Skin(string bone) => new((bone, 1));

    /// <summary>Follows the first bone at 0 and the second at 1.</summary>
    public static Skin Blend(string from, string to, float t = 0.5f) => new((from, 1 - t), (to, t));
}
