namespace KavoGame;

/// <summary>
/// The ground that a thing set up in the world covers, from the box of its model. A model is asked for once, when its
/// item is chosen, and goes back to the pool, from which the item itself then takes it.
/// </summary>
public static class Footprints
{
    /// <summary>Half the width and depth of the box, in metres, by item tid.</summary>
    private static readonly Dictionary<string, Vector2> halves = [];

    private static readonly HashSet<string> asked = [];

    static Footprints() => MainLoop.Stopped += static () =>
    {
        halves.Clear();
        asked.Clear();
    };

    /// <summary>Starts to read an item's footprint, unless it is known or asked for.</summary>
    public static void Measure(string tid)
    {
        if (!asked.Add(tid) || CfgData.Instance.GetItemCfg(tid)?.dropModel is not { Length: > 0 } res)
            return;

        var model = new Model(Model.AssetType.MODEL_ITEM, res);
        model.Load(() =>
        {
            if (model.GetComponent<BoxCollider>() is { } box)
                halves[tid] = new Vector2(box.Size.X, box.Size.Z) / 2;
            model.Release();
        });
    }

    /// <summary>Half its width and depth, unturned, in metres; null until its model has been read.</summary>
    public static Vector2? HalfOf(string tid) => halves.TryGetValue(tid, out Vector2 half) ? half : null;
}
