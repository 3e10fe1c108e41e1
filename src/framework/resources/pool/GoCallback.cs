namespace FrameWork;

/// <summary>Answers a request with a copy, or null if none could be made. The id is 0 for an answer given at once.</summary>
public delegate void OnGameObjGot(SceneObject? copy, ulong id);

/// <summary>A request for a copy that has not been answered yet.</summary>
internal sealed class GoCallback
{
    private static readonly Dictionary<ulong, GoCallback> items = [];
    private static ulong idLast;

    // Requests still waiting when the engine stops belong to that run, and must not keep its objects alive.
    static GoCallback() => MainLoop.Stopped += static () => items.Clear();

    private GoCallback(OnGameObjGot? cb, string path) => (Cb, Path) = (cb, path);

    public ulong Id { get; } = ++idLast;
    public string Path { get; }
    public OnGameObjGot? Cb { private get; set; }

    /// <summary>The request for the template while that is pending, otherwise 0.</summary>
    public ulong AssetCbId { get; set; }

    public static GoCallback Gen(OnGameObjGot? cb, string path)
    {
        var request = new GoCallback(cb, path);
        items.Add(request.Id, request);
        return request;
    }

    public static GoCallback? Get(ulong id) => items.GetValueOrDefault(id);

    public static void Remove(ulong id) => items.Remove(id);

    public void Cancel()
    {
        BundleMgr.Instance.CancelUngotAsset(AssetCbId);
        AssetCbId = 0;
    }

    public void Do(SceneObject? copy) => Cb?.Invoke(copy, Id);
}
