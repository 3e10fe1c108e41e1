using System.IO;
using System.Net.Http;
using System.Text.Json.Nodes;
using System.Threading.Tasks;

namespace KavoGame;

/// <summary>Fetches a named text from a web address or a file, which holds either a JSON object of texts or the one text.</summary>
internal static class RemoteConfig
{
    private const int MostBytes = 16 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Ends at once without a source, and as a failure if the source can't be read.</summary>
    public static async Task<string?> Fetch(string? source, string name)
    {
        if (string.IsNullOrEmpty(source))
            return null;

        string text = (await Task.Run(() => Read(source))).Trim();
        return text.StartsWith('{') ? (string?)JsonNode.Parse(text)![name] : text;
    }

    private static async Task<string> Read(string source)
    {
        if (!Uri.TryCreate(source, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            return new FileInfo(source).Length <= MostBytes ? await File.ReadAllTextAsync(source) : "";

        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = MostBytes };
        return await client.GetStringAsync(address);
    }
}
