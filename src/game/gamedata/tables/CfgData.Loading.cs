/*
 * Fills data with the game's tables, from a remote value or the packaged file. Init starts two
 * routines: AwaitFetch hands the fetched text to InitRemoteCfg, while FallBack waits a limited
 * time and then calls InitByLocalCfg if data is still null. Data is what the two share: whichever
 * sets it first runs the callback. A remote value that arrives later still replaces the packaged
 * tables, but without a callback.
 */
using System.Collections;
using System.IO;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Encry;
using FrameWork;

namespace KavoGame;

public sealed partial class CfgData
{
    public const string dataFile = "Data/cfg";

    private const string RemoteName = "cfg";
    /// <summary>
    /// With PollSeconds, 22 polls of 0.1 seconds give the remote tables about 2.2 seconds to
    /// arrive.
    /// </summary>
    private const int RemotePolls = 22;
    private const float PollSeconds = 0.1f;

    /// <summary>A remote value that inflates beyond this is not a set of tables.</summary>
    private const int MostInflatedBytes = 32 << 20;

    /// <summary>What the tables' file starts with. It is skipped, not compared.</summary>
    public static ReadOnlySpan<byte> header => [0x20, 0x11, 0x12, 0x23, 0x20, 0x17, 0x05, 0x31];

    /// <summary>Decodes a remote value; null if it isn't one. Without a key it is not deciphered.</summary>
    public static string? Decompress(string text, string? key)
    {
        try
        {
            // Undoes Compress in reverse order: Base64, then the cipher, then deflate.
            using var inflater = new DeflateStream(new MemoryStream(Ciphered(Convert.FromBase64String(text), key)), CompressionMode.Decompress);
            using var inflated = new MemoryStream();
            byte[] piece = new byte[1024];
            // The length is tested between pieces, so a small value that inflates enormously is
            // given up at most 1024 bytes past the limit.
            for (int count; (count = inflater.Read(piece)) > 0 && inflated.Length <= MostInflatedBytes;)
                inflated.Write(piece, 0, count);
            return inflated.Length > MostInflatedBytes ? null : Encoding.UTF8.GetString(inflated.ToArray());
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            // Text that isn't Base64, or bytes that aren't deflate data, count as no value. Other
            // exceptions pass to the caller.
            return null;
        }
    }

    public static string Compress(string text, string? key)
    {
        var deflated = new MemoryStream();
        // The deflater must be closed before the bytes are taken, since it writes its last block
        // only then.
        using (var deflater = new DeflateStream(deflated, CompressionMode.Compress))
            deflater.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(Ciphered(deflated.ToArray(), key));
    }

    /// <summary>
    /// Loads the remote tables if they come in time, else the packaged ones. The first callback runs once, when there are
    /// tables; the second runs if the packaged ones can't be read.
    /// </summary>
    public void Init(Action? initCallback, Action? failed = null)
    {
        // Without the backend nothing is fetched, and a callback runs before Init returns.
        if (!AnalyticsBackend.IsAviable())
        {
            InitByLocalCfg(initCallback, failed);
            return;
        }

        App.Instance.StartRoutine(AwaitFetch(RemoteConfig.Fetch(Device.Current.RemoteConfigSource, RemoteName), initCallback));
        App.Instance.StartRoutine(FallBack(initCallback, failed));
    }

    /// <summary>
    /// Works in place and returns the array it was given. One method serves both directions, as
    /// applying ARC4 twice with the same key restores the bytes.
    /// </summary>
    private static byte[] Ciphered(byte[] bytes, string? key)
    {
        if (key is not null)
            new ARC4(Encoding.UTF8.GetBytes(key)).Process(bytes, 0, bytes.Length);
        return bytes;
    }

    /// <summary>
    /// Null if the file is missing, can't be read or unpacked, or has no JSON object at its root;
    /// InitByLocalCfg then reports the failure.
    /// </summary>
    private static JsonObject? ReadLocalCfg()
    {
        try
        {
            using Stream? file = FileUtility.OpenFile(FileUtility.GetFileReadFullPath(dataFile, checkInside: true));
            if (file is null)
                return null;

            file.Position = header.Length;
            MemoryStream text = FileUtility.LZMADecompress(file);
            // Parsing has to begin at the first byte, wherever unpacking left the position.
            text.Position = 0;
            return Utils.GetJsonFromStream(text) as JsonObject;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Debugger.LogException(e);
            return null;
        }
    }

    private IEnumerator AwaitFetch(Task<string?> fetch, Action? callback)
    {
        while (!fetch.IsCompleted)
            yield return null;

        Debugger.Log("remote config fetch success");
        // A failed or cancelled fetch is passed on as null. That leaves data alone, so FallBack
        // goes on to load the packaged tables.
        InitRemoteCfg(fetch.IsCompletedSuccessfully ? fetch.Result : null, callback);
    }

    private IEnumerator FallBack(Action? callback, Action? failed)
    {
        // Each poll is timed from the start, so that the frames' overshoots don't add up.
        double start = Clock.Seconds;
        // Poll 3 is due 0.3 seconds after the start: if 0.24 have passed, it waits 0.06. The loop
        // ends early once AwaitFetch has set data.
        for (int poll = 1; poll <= RemotePolls && data is null; poll++)
            yield return Wait.Seconds((float)(start + poll * PollSeconds - Clock.Seconds));
        if (data is null)
            InitByLocalCfg(callback, failed);
    }

    private void InitRemoteCfg(string? value, Action? callback)
    {
        try
        {
            if (string.IsNullOrEmpty(value) || Utils.GetJsonFromString(Decompress(value, BuildSettings.RemoteConfigKey)) is not JsonObject tables)
                return;

            // Has to be read before data is set, as it tells whether the callback is still owed.
            bool isFirst = data is null;
            data = tables;
            Debugger.Log("Load remote cfg data success");
            if (isFirst)
                callback?.Invoke();
        }
        catch (Exception e)
        {
            // Exceptions from the callback end up here too. By then data is set, so FallBack won't
            // load the packaged tables.
            Debugger.Log("Init remote config exception: {0}", e.Message);
        }
    }

    private void InitByLocalCfg(Action? callback, Action? failed)
    {
        data = ReadLocalCfg();
        if (data is null)
            Debugger.LogError("File {0} data not exist", dataFile);
        else
            Debugger.Log("Load local cfg data success");
        (data is null ? failed : callback)?.Invoke();
    }
}
