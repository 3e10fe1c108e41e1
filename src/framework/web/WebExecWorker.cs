namespace FrameWork;

/// <summary>
/// Hands web requests to worker threads by id: one id's requests run one after another and complete in order,
/// different ids run in parallel. Completions arrive on the main thread through <see cref="UpdateDone"/>.
/// </summary>
public sealed class WebExecWorker
{
    public const int DEFAULT_ID = 0;
    private const int GetTimeOutMs = 10_000;

    private static WebExecWorker? instance;

    private readonly List<WebExecutor> workers = [];

    // The next run of the game starts with no worker, so nothing that the last one left behind is ever delivered.
    static WebExecWorker() => MainLoop.Stopped += static () =>
    {
        instance?.ShutDown();
        instance = null;
    };

    private WebExecWorker() { }

    public static WebExecWorker Instance => instance ??= new();

    private int idCount => workers.Count;

    /// <summary>The executor of the id, made on first use.</summary>
    public WebExecutor GetWorker(int id)
    {
        for (int i = 0; i < idCount; i++)
        {
            if (workers[i].Id == id)
                return workers[i];
        }
        var worker = new WebExecutor(id);
        workers.Add(worker);
        return worker;
    }

    /// <param name="method">Empty for POST. A body is sent with POST only.</param>
    /// <param name="head">An encoded query, put after the address and a question mark.</param>
    public void OpenRequest(int id, string url, string method, string head, string body, string contentType, int timeOut, OnTaskDone? cb) =>
        GetWorker(id).AddTask(new WebTask(url, method, head, body, contentType, timeOut, cb));

    public void WebRequestGet(string url, OnTaskDone? cb, int id = DEFAULT_ID) => OpenRequest(id, url, "GET", "", "", "", GetTimeOutMs, cb);

    /// <param name="addPre">Puts the local time and the platform before the save name.</param>
    /// <param name="header">Extra form fields: name, value, name, value and so on.</param>
    public void UploadFile(int id, string url, string uploadFile, string fileKey, string saveName, bool addPre, bool compress,
        string contentType, string[]? header, int timeOut, OnTaskDone? cb) =>
        GetWorker(id).AddTask(new HttpUpLoadTask(url, header, uploadFile, fileKey, saveName, addPre, compress, contentType, timeOut, cb));

    public void DownloadFile(int id, string url, string savePath, int timeOut, OnTaskDone? cb) =>
        GetWorker(id).AddTask(new HttpDownloadTask(url, savePath, timeOut, cb));

    /// <summary>Once a frame: each worker completes at most one request.</summary>
    public void UpdateDone()
    {
        for (int i = 0; i < idCount; i++)
            workers[i].UpdateDone();
    }

    /// <summary>At quit: requests not yet run are dropped, and completions not yet delivered are not delivered.</summary>
    public void ShutDown()
    {
        for (int i = 0; i < idCount; i++)
            workers[i].ShutDown();
    }
}
