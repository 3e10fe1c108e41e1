namespace FrameWork;

/// <summary>Answers a request with the asset, or null if there is none. The id is 0 for an answer given at once.</summary>
public delegate void OnAssetGot(Asset? asset, ulong id);

/// <summary>A request for a bundle's asset that has not been answered yet.</summary>
internal sealed class AssetCallback
{
    private static readonly Dictionary<ulong, AssetCallback> items = [];
    private static ulong idLast;

    // Requests still waiting when the engine stops belong to that run, and must not keep its objects alive.
    static AssetCallback() => MainLoop.Stopped += static () => items.Clear();

    private readonly OnAssetGot? cb;

    private AssetCallback(OnAssetGot? cb, string path) => (this.cb, Path) = (cb, path);

    public ulong Id { get; } = ++idLast;
    public string Path { get; }

    public static AssetCallback Gen(OnAssetGot? cb, string path)
    {
        var callback = new AssetCallback(cb, path);
        items.Add(callback.Id, callback);
        return callback;
    }

    public static AssetCallback? Get(ulong id) => items.GetValueOrDefault(id);

    public static void Remove(ulong id) => items.Remove(id);

    /// <summary>A requester that throws doesn't keep the others from their answers.</summary>
    public void Do(Asset? asset)
    {
        try
        {
            cb?.Invoke(asset, Id);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
