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
        string draft = savePath + DraftSuffix;
        try
        {
            using var cancel = new CancellationTokenSource(timeOut);
            using (var request = new HttpRequestMessage(HttpMethod.Get, url))
            using (HttpResponseMessage response = WebClient.Send(request, cancel.Token))
            {
                response.EnsureSuccessStatusCode();
                if (response.StatusCode == HttpStatusCode.OK)
                    Save(response, draft, cancel.Token);
            }
            if (File.Exists(draft))
            {
                File.Move(draft, savePath, overwrite: true);
                isSuccess = true;
            }
        }
        catch (Exception e) when (WebClient.IsWebFailure(e) || e is UnauthorizedAccessException)
        {
            Debugger.LogError("DownloadFile {0}:err {1}", url, WebClient.MessageOf(e, timeOut));
        }
        finally
        {
            Discard(draft);
        }
        base.Execute();
    }

    private static void Save(HttpResponseMessage response, string draft, CancellationToken cancel)
    {
        using Stream body = response.Content.ReadAsStream(cancel);
        using var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, ChunkBytes);
        byte[] chunk = new byte[ChunkBytes];
        int read;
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
