using System.IO;
using System.Net;
using System.Net.Http;
using System.Threading;

namespace FrameWork;

/// <summary>
/// Downloads into a file. The bytes go to a draft beside it, which replaces the file only when the whole body has
/// arrived, so a failure leaves the old file as it was. The callback gets no message.
/// </summary>
public sealed class HttpDownloadTask(string url, string savePath, int timeOut, OnTaskDone? cb) : WebCbTask(cb)
{
    private const int ChunkBytes = 4096;
    private const string DraftSuffix = ".download";

    public override void Execute()
    {
        string? draft = null;
        try
        {
            // The draft is made first, so that a place that can't be written costs no transfer.
            draft = Path.GetFullPath(savePath) + DraftSuffix;
            using var cancel = new CancellationTokenSource(timeOut);
            bool whole;
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, ChunkBytes))
            using (var request = new HttpRequestMessage(HttpMethod.Get, url))
            using (HttpResponseMessage response = WebHttp.Send(request, cancel.Token))
            {
                response.EnsureSuccessStatusCode();
                whole = response.StatusCode == HttpStatusCode.OK;
                if (whole)
                    Save(response, file, cancel.Token);
            }
            if (whole)
            {
                File.Move(draft, savePath, overwrite: true);
                isSuccess = true;
            }
        }
        // An argument exception is a path that the system refuses, such as an empty one.
        catch (Exception e) when (WebHttp.IsWebFailure(e) || e is UnauthorizedAccessException or ArgumentException)
        {
            isSuccess = false;
            Debugger.LogError("DownloadFile {0}:err {1}", url, WebHttp.MessageOf(e, timeOut));
        }
        finally
        {
            if (draft is not null)
                Discard(draft);
        }
        base.Execute();
    }

    private static void Save(HttpResponseMessage response, FileStream file, CancellationToken cancel)
    {
        using Stream body = response.Content.ReadAsStream(cancel);
        byte[] chunk = new byte[ChunkBytes];
        int read;
        // A plain read would not see the time-out, and a body that stalls would hold the worker for good.
        while ((read = body.ReadAsync(chunk, cancel).AsTask().GetAwaiter().GetResult()) > 0)
            file.Write(chunk, 0, read);
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
