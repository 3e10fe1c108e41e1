using System.IO;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace FrameWork;

/// <summary>
/// A multipart form streamed to the connection: its head, the source in small chunks, its tail. Its length is known
/// before it is sent, so nothing is buffered.
/// </summary>
internal sealed class MultipartBody : HttpContent
{
    private const int ChunkBytes = 4096;

    private readonly byte[] head;
    private readonly byte[] tail;
    private readonly Stream source;

    /// <param name="headText">The parts before the file's bytes, written around <paramref name="boundary"/>.</param>
    public MultipartBody(string boundary, string headText, Stream source)
    {
        this.source = source;
        head = Encoding.UTF8.GetBytes(headText);
        tail = Encoding.ASCII.GetBytes($"\n--{boundary}--\n");
        Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={boundary}");
    }

    /// <summary>Ten hyphens and the local time in ticks, in hexadecimal.</summary>
    public static string NewBoundary() => $"----------{DateTime.Now.Ticks:x}";

    /// <summary>A name inside double quotes: a quote or a line break in it would end the name or the header.</summary>
    public static string Escape(string name) => name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    protected override bool TryComputeLength(out long length)
    {
        length = head.Length + (source.Length - source.Position) + tail.Length;
        return true;
    }

    protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        stream.Write(head);
        byte[] chunk = new byte[Math.Min(ChunkBytes, Math.Max(1, source.Length))];
        int read;
        while ((read = source.Read(chunk)) > 0)
            stream.Write(chunk, 0, read);
        stream.Write(tail);
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        await SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        await stream.WriteAsync(head, cancellationToken);
        byte[] chunk = new byte[Math.Min(ChunkBytes, Math.Max(1, source.Length))];
        int read;
        while ((read = await source.ReadAsync(chunk, cancellationToken)) > 0)
            await stream.WriteAsync(chunk.AsMemory(0, read), cancellationToken);
        await stream.WriteAsync(tail, cancellationToken);
    }
}
