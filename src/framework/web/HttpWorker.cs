using System.Collections;
using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace FrameWork;

/// <summary>
/// Requests that run on the main thread: each is a routine that waits over frames for its response and then calls its
/// handler. <c>dataParams</c> holds names and values in turn.
/// </summary>
public sealed class HttpWorker : SingleBehavior<HttpWorker>
{
    private readonly CancellationTokenSource ending = new();

    public void HttpGet(OnHttpDone handler, string url, string[] dataParams) =>
        StartRoutine(httpDo(handler, new HttpRequestMessage(HttpMethod.Get, WithQuery(url, dataParams))));

    /// <summary>Without a pair there is no form, and a GET is sent instead.</summary>
    public void HttpPost(OnHttpDone handler, string url, string[] dataParams) =>
        StartRoutine(httpDo(handler, Utils.GetWWWPostData(dataParams) is { } form
            ? new HttpRequestMessage(HttpMethod.Post, url) { Content = form }
            : new HttpRequestMessage(HttpMethod.Get, url)));

    /// <summary>The form of <see cref="HttpPost"/> with the bytes as a file field; it needs one pair at least.</summary>
    public void HttpUpload(OnHttpDone handler, string url, string fileField, byte[] upFile, string[] dataParams)
    {
        if (dataParams.Length < 2 || dataParams.Length % 2 != 0)
            throw new ArgumentException("An upload needs fields in name and value pairs.", nameof(dataParams));

        var form = new MultipartFormDataContent();
        for (int i = 0; i < dataParams.Length; i += 2)
            form.Add(Part(new StringContent(dataParams[i + 1]), dataParams[i], null));
        form.Add(Part(new ByteArrayContent(upFile) { Headers = { ContentType = new("application/octet-stream") } }, fileField, "file.dat"));
        StartRoutine(httpDo(handler, new HttpRequestMessage(HttpMethod.Post, url) { Content = form }));
    }

    /// <summary>On success the handler gets the path that was written; a failure to write it is a failure too.</summary>
    public void HttpDownload(OnHttpDone handler, string url, string filename, string[] dataParams) =>
        StartRoutine(httpDownload(handler, new HttpRequestMessage(HttpMethod.Get, WithQuery(url, dataParams)), filename));

    /// <summary>The names are always quoted, and escaped so that they cannot end the quotes or the header.</summary>
    private static HttpContent Part(HttpContent content, string name, string? fileName)
    {
        content.Headers.ContentDisposition = new("form-data")
        {
            Name = $"\"{MultipartBody.Escape(name)}\"",
            FileName = fileName is null ? null : $"\"{MultipartBody.Escape(fileName)}\"",
        };
        return content;
    }

    private static string WithQuery(string url, string[] dataParams) =>
        Utils.GetHttpHead(dataParams) is { Length: > 0 } query ? $"{url}?{query}" : url;

    /// <summary>A destroyed worker's requests are abandoned, which closes their connections.</summary>
    protected override void WhenDestroyed()
    {
        ending.Cancel();
        base.WhenDestroyed();
    }

    private IEnumerator httpDo(OnHttpDone handler, HttpRequestMessage request)
    {
        Task<Reply> reply = Send(request);
        while (!reply.IsCompleted)
            yield return null;

        var (error, text, _) = reply.Result;
        handler(error is null, error ?? text);
    }

    private IEnumerator httpDownload(OnHttpDone handler, HttpRequestMessage request, string filename)
    {
        Task<Reply> reply = Send(request);
        while (!reply.IsCompleted)
            yield return null;

        var (error, _, bytes) = reply.Result;
        if (error is null)
        {
            try
            {
                FileUtility.WriteFile(filename, bytes);
            }
            // An argument exception is a name that the system refuses, such as an empty one.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                error = e.Message;
            }
        }
        handler(error is null, error ?? Path.GetFullPath(filename));
    }

    /// <summary>
    /// Never throws: a failure, or a status that isn't a success, comes back as the error text. The request is released
    /// here when its exchange ends, since a routine that is stopped early never resumes to do it.
    /// </summary>
    private async Task<Reply> Send(HttpRequestMessage request)
    {
        using (request)
        {
            try
            {
                using HttpResponseMessage response = await WebHttp.Client.SendAsync(request, ending.Token);
                byte[] body = await response.Content.ReadAsByteArrayAsync(ending.Token);
                if (!response.IsSuccessStatusCode)
                    return new($"{(int)response.StatusCode} {response.ReasonPhrase}", "", []);
                return new(null, Encoding.UTF8.GetString(body), body);
            }
            catch (Exception e) when (WebHttp.IsWebFailure(e))
            {
                return new(e.Message, "", []);
            }
        }
    }

    private readonly record struct Reply(string? Error, string Text, byte[] Bytes);
}
