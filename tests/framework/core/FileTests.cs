/*
 * Tests file handling where it can go wrong: interrupted writes, JSON saves, stream copies,
 * digests and archives with hostile paths. A HeadlessHost supplies a packaged folder, used as the
 * source, and a writable folder, used as the target. Most tests end by comparing what is on disk
 * with what should have survived. Unzipping also needs the host to step frames until it is done.
 */
using System.IO;
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace FrameWork.Tests;

public sealed class FileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public FileTests() => Debugger.useLog = true;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_no_draft()
    {
        string path = Writable("save");
        AtomicFile.Write(path, [1, 2]);

        // The callback fails after one byte is written. The exception has to reach the caller,
        // while the folder still holds just the first version.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.WriteByte(9);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal([1, 2], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(host.WritableFolder));
    }

    [Fact]
    public void Saved_json_overrides_the_packaged_file_and_survives_a_failed_save()
    {
        // The leading byte order mark must not upset the parser. With checkInside false the
        // packaged copy is ignored, hence the null on the next line.
        File.WriteAllText(Path.Combine(host.PackagedFolder, "settings"), "\uFEFF{ \"volume\": 3 }");
        Assert.Null(Utils.GetJsonFromFile("settings", checkInside: false));
        JsonNode settings = Utils.GetJsonFromFile("settings", checkInside: true)!;
        Assert.Equal(3, Utils.GetJsonFloat(settings["volume"]));

        Utils.SetJsonFloat(settings["volume"]!, 0.5f);
        Assert.True(Utils.SaveJsonToFile(settings, "settings"));
        // JSON has no form for NaN, so this save fails while writing, and the 0.5 saved before it
        // must remain.
        Utils.SetJsonFloat(settings["volume"]!, float.NaN);
        Assert.False(Utils.SaveJsonToFile(settings, "settings"));

        Assert.StartsWith("WriteToJsonFile", Assert.Single(host.TakeErrors()));
        Assert.Equal("{\"volume\":0.5}"u8.ToArray(), File.ReadAllBytes(Writable("settings")));
        Assert.Equal(0.5f, Utils.GetJsonFloat(Utils.GetJsonFromFile("settings", checkInside: true)!["volume"]));
    }

    [Fact]
    public void A_failed_copy_or_digest_can_be_told_from_a_good_one()
    {
        File.WriteAllText(Writable("text"), "abc");

        Assert.True(FileUtility.CopyStream(new MemoryStream([1, 2]), new MemoryStream(new byte[2])));
        // A MemoryStream over a given array cannot grow, so the second byte does not fit and the
        // copy has to report false.
        Assert.False(FileUtility.CopyStream(new MemoryStream([1, 2]), new MemoryStream(new byte[1])));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileUtility.GetFileMd5(Writable("text")));
        Assert.Null(FileUtility.GetFileMd5(Writable("missing")));
    }

    [Fact]
    public void Unzipping_refuses_the_entries_that_leave_the_folder_and_writes_the_rest()
    {
        string archive = Path.Combine(host.PackagedFolder, "pack.zip");
        using (ZipArchive zip = ZipFile.Open(archive, ZipArchiveMode.Create))
        {
            // Four names end up outside the target. "a/../../above" climbs out only once its dots
            // are resolved, and "../target2/beside" would pass a bare text comparison with the
            // prefix "target". Only "a/inside" may be written.
            foreach (string name in new[] { "../above", "a/../../above", "../target2/beside", Writable("rooted"), "a/inside" })
                zip.CreateEntry(name);
        }

        ResUnzip.Instance.Unzip(archive, Writable("target"), null);
        host.RunUntil(() => ResUnzip.Instance.IsDone);

        Assert.Equal(4, host.TakeErrors().Count);
        Assert.False(ResUnzip.Instance.Succeeded);
        Assert.Equal([Writable("target/a/inside")], Directory.GetFiles(host.WritableFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// GetFullPath also settles the separators and dots, so the result can be compared with the
    /// paths Directory.GetFiles returns.
    /// </summary>
    private string Writable(string name) => Path.GetFullPath(name, host.WritableFolder);
}
