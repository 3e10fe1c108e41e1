namespace KavoGame;

public static partial class GlobalFunc
{
    public static void DropItem(string tid, int count, Vector3 pos, Action? done = null) => DropItem(ItemDataModel.Fresh(tid, count), pos, done);

    public static void DropItem(ItemDataModel itemData, Vector3 pos, Action? done = null) =>
        ItemMnger.Instance.AddItem(itemData, pos).Load(done);

    /// <summary>Each drop waits for the one before, which by then has taken its place on the ground.</summary>
    public static void DropItem(IReadOnlyList<(string tid, int count)>? drops, Vector3 pos) => ContinueDrop(drops ?? [], 0, pos);

    private static void ContinueDrop(IReadOnlyList<(string tid, int count)> drops, int i, Vector3 pos)
    {
        if (i < drops.Count)
            DropItem(drops[i].tid, drops[i].count, pos, () => ContinueDrop(drops, i + 1, pos));
    }
}
