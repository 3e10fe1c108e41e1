/*
 * Uploads run in two stages: the constructor fixes the save name and content type, and Execute
 * later opens the file or its zip and posts it. Send joins three pieces that must share one
 * boundary: the text from Head, the source stream, and the closing line that MultipartBody adds.
 * SendForText blocks until the exchange ends and leaves the outcome in isSuccess and ret, which
 * UpdateExec hands to the callback.
 */
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Text;

namespace FrameWork;

/// <summary>Sends one file, or a zip archive holding it, as a multipart form, with text fields before it.</summary>
public sealed class HttpUpLoadTask : WebCbTask
{
    private const string DefaultContentType = "application/octet-stream";

    private readonly string url;
    private readonly string[]? header;
    private readonly string uploadFile;
    private readonly string fileKey;
    private readonly bool compress;
    private readonly string contentType;
    private readonly int timeOut;
    private readonly string saveName;

    /// <param name="header">Extra form fields: name, value, name, value and so on.</param>
    /// <param name="addInfo">Puts the local time and the platform before the save name: "[date][platform]name".</param>
    public HttpUpLoadTask(string url, string[]? header, string uploadFile, string fileKey, string saveName, bool addInfo,
        bool compress, string contentType, int timeOut, OnTaskDone? cb) : base(cb)
    {
        (this.url, this.header, this.uploadFile, this.fileKey, this.compress, this.timeOut) =
            (url, header, uploadFile, fileKey, compress, timeOut);
        // The time is read when the task is made, not when it runs, so waiting behind other
        // requests does not change the name.
        this.saveName = addInfo
            ? $"[{DateTime.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture)}][{PlatformName}]{saveName}"
            : saveName;
        this.contentType = string.IsNullOrEmpty(contentType) ? DefaultContentType : contentType;
    }

    private static string PlatformName =>
        OperatingSystem.IsAndroid() ? "Android" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOS" : "Linux";

    public override void Execute()
    {
        // A missing file sends nothing; isSuccess keeps its default of false and ret carries the
        // reason.
        if (!File.Exists(uploadFile))
            ret = "file not exist";
        else
            Send();
        base.Execute();
    }

    private void Send()
    {
        using Stream? source = compress
            ? Utils.ZipFile(saveName, uploadFile)
            : new FileStream(uploadFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Without an archive nothing is sent, and the callback gets a failure with a null message.
        if (source is null)
            return;

        string boundary = MultipartBody.NewBoundary();
        SendForText(url, HttpMethod.Post, new MultipartBody(boundary, Head(boundary), source), timeOut, logWholeFailure: false);
    }

    /// <summary>Everything before the file's bytes: the text fields, then the file part's head.</summary>
    private string Head(string boundary)
    {
        // The loop below reads header[i + 1], so three entries would run past the end; null or
        // empty means no text fields.
        if (header is { Length: > 0 } && header.Length % 2 != 0)
            throw new ArgumentException("The header fields must come as name and value pairs.", nameof(header));
        WebHttp.RequireOneLine(contentType, nameof(contentType));

        var head = new StringBuilder();
        string boundaryLine = $"--{boundary}\n";
        head.Append(boundaryLine);
        // Each field closes with the boundary line that opens the next part, so the file part can
        // follow directly, even after no fields.
        for (int i = 0; header is not null && i < header.Length; i += 2)
            head.Append($"Content-Disposition: form-data; name=\"{MultipartBody.Escape(header[i])}\"\n\n{header[i + 1]}\n").Append(boundaryLine);
        head.Append($"Content-Disposition: form-data; name=\"{MultipartBody.Escape(fileKey)}\";filename=\"{MultipartBody.Escape(saveName)}\"\n");
        // The blank line ends the part's head; the file's bytes must come straight after it.
        head.Append($"Content-Type: {contentType}\n\n");
        return head.ToString();
    }
}
