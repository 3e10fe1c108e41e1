using System.IO;
using System.IO.Compression;
using System.Net.Http;

namespace FrameWork;

public static partial class Utils
{
    /// <summary>A percent-encoded query from names and values in turn; null unless they make one pair or more.</summary>
    public static string? GetHttpHead(string[]? headParams) => Pairs(headParams) is { } pairs
        ? string.Join('&', pairs.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"))
        : null;

    /// <summary>A form from names and values in turn; null unless they make one pair or more.</summary>
    public static FormUrlEncodedContent? GetWWWPostData(string[]? dataParams) => Pairs(dataParams) is { } pairs ? new(pairs) : null;

    /// <summary>An archive, positioned at its start, that holds one file; null, with an error in the log, on failure.</summary>
    public static MemoryStream? ZipFile(string entry, string file)
    {
        try
        {
            var packed = new MemoryStream();
            using (var archive = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
                archive.CreateEntryFromFile(file, entry);
            packed.Position = 0;
            return packed;
        }
        catch (Exception e)
        {
            Debugger.LogError(e);
            return null;
        }
    }

    private static IEnumerable<KeyValuePair<string, string>>? Pairs(string[]? texts) =>
        texts is { Length: >= 2 } && texts.Length % 2 == 0 ? texts.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1])) : null;
}
