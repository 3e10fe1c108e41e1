namespace FrameWork;

/// <summary>Helpers for collections.</summary>
public static class HelpFunc
{
    /// <summary>The pairs in the comparison's order; null for an empty dictionary.</summary>
    public static List<KeyValuePair<T, K>>? SortDicitionary<T, K>(Dictionary<T, K> dictionary, Comparison<KeyValuePair<T, K>> comparison)
        where T : notnull
    {
        if (dictionary.Count == 0)
            return null;

        List<KeyValuePair<T, K>> pairs = [.. dictionary];
        pairs.Sort(comparison);
        return pairs;
    }
}
