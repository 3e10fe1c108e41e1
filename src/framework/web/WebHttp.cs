using System.IO;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;

namespace FrameWork;

/// <summary>The one HTTP client of the web layer: direct connections, redirections followed, time-outs per request.</summary>
internal static class WebHttp
{
    public static HttpClient Client { get; } = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Sends on the calling thread; the time-out covers the whole exchange, body included.</summary>
    public static HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancel) =>
        Client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel);

    /// <summary>The body as UTF-8 whatever charset the response names; a byte order mark is not part of the text.</summary>
    public static string ReadText(HttpResponseMessage response, CancellationToken cancel)
    {
        ReadOnlySpan<byte> body = response.Content.ReadAsByteArrayAsync(cancel).GetAwaiter().GetResult();
        return Encoding.UTF8.GetString(body.StartsWith(Encoding.UTF8.Preamble) ? body[Encoding.UTF8.Preamble.Length..] : body);
    }

    /// <summary>Refuses a value for a header line that would end the line and start another of the caller's choosing.</summary>
    public static void RequireOneLine(string value, string name)
    {
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException($"The {name} must be one line.", name);
    }

    /// <summary>A status that arrived and is not 200 but no error either, such as "response code:NoContent".</summary>
    public static string ResponseCode(HttpStatusCode status) => $"response code:{status}";

    /// <summary>
    /// What the HTTP client throws for a failed exchange, or for an address that can't be sent to, such as a relative or
    /// a malformed one; anything else is a fault of the code.
    /// </summary>
    public static bool IsWebFailure(Exception e) =>
        e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException or UriFormatException;

    /// <summary>A time-out reads as one, not as a cancellation.</summary>
    public static string MessageOf(Exception e, int timeOut) =>
        e is OperationCanceledException ? $"The request timed out after {timeOut} ms." : e.Message;
}
