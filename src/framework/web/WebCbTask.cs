using System.Net;
using System.Net.Http;
using System.Threading;

namespace FrameWork;

/// <summary>The result shared by the web tasks: written on the worker, handed to the caller on the main thread.</summary>
public abstract class WebCbTask(OnTaskDone? cb) : NiloCbTask
{
    private OnTaskDone? cb = cb;

    /// <summary>The response text or a failure text.</summary>
    protected string? ret { get; set; }

    protected bool isSuccess { get; set; }

    /// <summary>Calls the callback once, and then forgets it.</summary>
    public override void UpdateExec()
    {
        OnTaskDone? done = cb;
        cb = null;
        done?.Invoke(isSuccess, ret);
    }

    /// <summary>
    /// Sends a request to <paramref name="address"/> and takes its answer as the result: the text of a 200, the name of
    /// another success status, or the message of a failed exchange, which is also logged: as the whole exception with
    /// <paramref name="logWholeFailure"/>, else as its message.
    /// </summary>
    private protected void SendForText(string address, HttpMethod method, HttpContent? content, int timeOut, bool logWholeFailure)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeOut);
            using var request = new HttpRequestMessage(method, address) { Content = content };
            using HttpResponseMessage response = WebHttp.Send(request, cancel.Token);
            response.EnsureSuccessStatusCode();
            if (response.StatusCode == HttpStatusCode.OK)
                (isSuccess, ret) = (true, WebHttp.ReadText(response, cancel.Token));
            else
                ret = WebHttp.ResponseCode(response.StatusCode);
        }
        catch (Exception e) when (WebHttp.IsWebFailure(e))
        {
            (isSuccess, ret) = (false, WebHttp.MessageOf(e, timeOut));
            Debugger.LogError("HttpRequest url {0}: err = {1}", address, logWholeFailure ? e : ret);
        }
    }
}
