/*
 * Serves the web tests over a real socket, with raw response bytes chosen by a delegate. The
 * constructor starts the listener and runs Serve in the background, which hands each accepted
 * connection to an Answer task of its own until Dispose cancels the shared token. Answer reads one
 * request, queues it in Requests, then either writes the reply and closes, or holds the connection
 * until the client leaves. The delegate runs on pool threads, perhaps several at once, so whatever
 * it touches must bear that.
 */
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace FrameWork.Tests;

/// <summary>A plain HTTP/1.1 server on a free loopback port that answers every request with the bytes of <c>reply</c>.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Func<Request, byte[]?> reply;
    private int abandoned;

    /// <param name="reply">The raw response, or null to hold the connection open without answering.</param>
    public LoopbackServer(Func<Request, byte[]?> reply)
    {
        this.reply = reply;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>How many of the requests left unanswered the client has since closed.</summary>
    public int Abandoned => abandoned;

    /// <summary>An address on which nothing listens, so a connection is refused.</summary>
    public static string Refusing()
    {
        // Bound only to learn a free port number, then released so that a connection to it is
        // refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "ünï" is 3 characters but 5 bytes. The body
    /// is UTF-8 whatever charset contentType names.
    /// </summary>
    public static byte[] Response(int status, string body, string reason = "OK", string? contentType = null) =>
        Encoding.UTF8.GetBytes($"HTTP/1.1 {status} {reason}\r\n{(contentType is null ? "" : $"Content-Type: {contentType}\r\n")}"
            + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    public static byte[] Response(byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    public void Dispose()
    {
        // Cancelling ends both the wait for a new connection and the reads on held ones.
        stopping.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a held or slow connection does not keep the next one from being
            // accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            Request request = Read(stream);
            // Queued before the reply is worked out, so a test can see a request that is still
            // waiting for its answer.
            Requests.Enqueue(request);
            byte[]? answer = reply(request);
            if (answer is null)
            {
                await ReadToEnd(stream);
                return;
            }
            stream.Write(answer);
        }
    }

    /// <summary>Holds the connection until the client closes it, or the server stops.</summary>
    private async Task ReadToEnd(Stream stream)
    {
        try
        {
            byte[] rest = new byte[256];
            // Whatever still comes in is thrown away; a read of 0 bytes means the client has
            // closed its side.
            while (await stream.ReadAsync(rest, stopping.Token) > 0) { }
        }
        catch (IOException) { }
        catch (OperationCanceledException)
        {
            return;
        }
        // Reached after an orderly close and after a broken connection alike, but not when the
        // server itself stops. Several tasks may get here together, hence the interlocked add.
        Interlocked.Increment(ref abandoned);
    }

    private static Request Read(Stream stream)
    {
        var head = new List<byte>();
        // Reads byte by byte up to the blank line that ends the headers, so that no byte of the
        // body is taken with them.
        while (head.Count < 4 || !(head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            int b = stream.ReadByte();
            if (b < 0)
                break;
            head.Add((byte)b);
        }
        string[] lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
            headers[line[..line.IndexOf(':')]] = line[(line.IndexOf(':') + 1)..].Trim();

        // A request without Content-Length is taken to have no body.
        byte[] body = new byte[headers.TryGetValue("Content-Length", out string? length) ? int.Parse(length) : 0];
        stream.ReadExactly(body);
        return new(start[0], start[1], headers, body);
    }

    public sealed record Request(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }
}
