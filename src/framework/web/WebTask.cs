using System.Net.Http;
using System.Text;

namespace FrameWork;

/// <summary>A text request with a text response. A body is sent with POST only.</summary>
public sealed class WebTask(string url, string method, string head, string body, string contentType, int timeOut, OnTaskDone? cb)
    : WebCbTask(cb)
{
    public override void Execute()
    {
        string verb = method.Length == 0 ? "POST" : method;
        // The caller encodes the query.
        string address = head.Length > 0 ? $"{url}?{head}" : url;
        SendForText(address, new HttpMethod(verb), verb == "POST" ? Body() : null, timeOut, logWholeFailure: true);
        base.Execute();
    }

    /// <summary>
    /// An empty body still sends a length of 0. The type is sent only when one was given, and as it was given: the
    /// server, not this client, decides what it accepts.
    /// </summary>
    private ByteArrayContent Body()
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (body.Length > 0 && contentType.Length > 0)
        {
            WebHttp.RequireOneLine(contentType, nameof(contentType));
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        return content;
    }
}
