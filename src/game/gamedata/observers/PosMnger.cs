using FrameWork;

namespace KavoGame;

/// <summary>Remembers, for one logic frame, the squared distances between pairs of objects.</summary>
public sealed class PosMnger : Singleton<PosMnger>
{
    private readonly Dictionary<(int, int), float> poss = [];

    public float CalcDist(int a, int b, Vector3 posA, Vector3 posB)
    {
        (int, int) pair = (Math.Min(a, b), Math.Max(a, b));
        return poss.TryGetValue(pair, out float known) ? known : poss[pair] = Vector3.DistanceSquared(posA, posB);
    }

    public void Clear() => poss.Clear();
}
