/*
 * Unless a marker shows that the version is already unpacked, both entry points go through Begin,
 * which claims the busy flag and starts a thread. There Run calls Extract, which first lists the
 * entries to unpack and then has WriteAll write them. Callers share one instance, so they poll
 * IsDone and GetProgress or wait for the callback, and read Succeeded after that. A file that
 * fails is logged and doesn't stop the others, but it makes the result false.
 */
using System.IO;
using System.IO.Compression;
using System.Threading;

namespace FrameWork;

/// <summary>Unpacks a zip archive on a thread of its own, one archive at a time.</summary>
public sealed class ResUnzip
{
    private const string APK_RES_ROOT = "assets/";
    private const string ProgramPrefix = "bin";
    private const float ListingShare = 0.3f;
    private const float WritingShare = 0.6f;

    /// <summary>
    /// 1 from the claim in Begin until Run has stored the result, otherwise 0.
    /// </summary>
    private int busy;
    private volatile float zipReadProgress;
    private volatile int entryIndex;
    private volatile int entryCount;

    private ResUnzip() { }

    public static ResUnzip Instance { get; } = new();

    public bool IsDone => Volatile.Read(ref busy) == 0;

    /// <summary>Whether the last extraction wrote every file of its archive. The log says what went wrong.</summary>
    public bool Succeeded { get; private set; }

    public float GetProgress()
    {
        int count = entryCount;
        // With listing finished and 5 of 10 files written this gives 0.3 + 0.6 * 5 / 10 = 0.6. It
        // reaches 0.9 at most while work goes on, and jumps to 1 when busy clears.
        return IsDone ? 1 : ListingShare * zipReadProgress + (count > 0 ? WritingShare * entryIndex / count : 0);
    }

    /// <summary>
    /// Unpacks the assets of the application's archive, which lies beside the packaged folder under that folder's name
    /// with ".zip", into the writable root. A marker file there keeps this to once a version.
    /// </summary>
    public void ReleaseApkRes(int curVersion, Action? finishCb)
    {
        string apkResDonePath = FileUtility.DirRoot2Path + "/done";
        // A marker that is unreadable or shorter than four bytes counts as none, so the archive is
        // unpacked again.
        if (File.Exists(apkResDonePath) && FileUtility.GetFileBytes(apkResDonePath) is { Length: >= sizeof(int) } marker)
        {
            int lastVersion = BitConverter.ToInt32(marker);
            Debugger.Log("last ver is = {0},curVer = {1}", lastVersion, curVersion);
            if (lastVersion == curVersion)
            {
                // On this path no thread starts, and the callback runs on the caller's thread
                // before the method returns.
                Succeeded = true;
                finishCb?.Invoke();
                return;
            }
        }

        string archive = Path.TrimEndingDirectorySeparator(FileUtility.DIR_ROOT) + ".zip";
        Begin(finishCb, () =>
        {
            bool whole = Extract(archive, FileUtility.DirRoot2Path, isApkRes: true);
            // Written last and only after full success, so an extraction that was cut short is
            // repeated at the next call.
            if (whole)
                AtomicFile.Write(apkResDonePath, BitConverter.GetBytes(curVersion));
            return whole;
        });
    }

    /// <summary>Ignored, with its callback, while another extraction runs. The callback runs on the extracting thread.</summary>
    public void Unzip(string zipPath, string unZipPath, Action? finishCb) =>
        Begin(finishCb, () => Extract(zipPath, unZipPath, isApkRes: false));

    private void Begin(Action? finishHandle, Func<bool> extract)
    {
        // The exchange tests and claims in one step, so of two simultaneous callers only one gets
        // past it and resets the counters.
        if (Interlocked.Exchange(ref busy, 1) != 0)
            return;

        (zipReadProgress, entryIndex, entryCount, Succeeded) = (0, 0, 0, false);
        new Thread(() => Run(extract, finishHandle)) { Name = nameof(ResUnzip), IsBackground = true }.Start();
    }

    private void Run(Func<bool> extract, Action? finishHandle)
    {
        try
        {
            Succeeded = extract();
        }
        catch (Exception e)
        {
            Debugger.LogException($"unzip exception: {e.GetType().Name}; ", e);
        }

        Debugger.Log("Resunzip done");
        // Cleared after Succeeded is set, so whoever sees IsDone can read this run's result, and
        // before the callback, so that the callback can start another extraction.
        Volatile.Write(ref busy, 0);
        finishHandle?.Invoke();
    }

    private bool Extract(string zipPath, string unZipPath, bool isApkRes)
    {
        // The closing separator matters to the prefix test below: without it "/w/res2/a" would
        // pass as lying inside "/w/res".
        string folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(unZipPath).FullName) + Path.DirectorySeparatorChar;
        using ZipArchive zipFile = ZipFile.OpenRead(zipPath);
        List<Record> data = [];
        bool whole = true;
        for (int i = 0; i < zipFile.Entries.Count; i++)
        {
            zipReadProgress = (i + 1f) / zipFile.Entries.Count;
            ZipArchiveEntry entry = zipFile.Entries[i];
            if (TargetName(entry, isApkRes) is not { } name)
                continue;

            // Resolves any ".." in the name, so that the test sees where the file would really
            // land.
            string path = Path.GetFullPath(Path.Combine(folder, name.TrimEnd()));
            if (path.StartsWith(folder, StringComparison.Ordinal))
            {
                data.Add(new Record(path, entry));
                continue;
            }

            Debugger.LogError("unzip refused: {0} lies outside {1}", entry.FullName, folder);
            whole = false;
        }
        return WriteAll(data) && whole;
    }

    /// <returns>Null for an entry that isn't to be unpacked.</returns>
    private static string? TargetName(ZipArchiveEntry entry, bool isApkRes)
    {
        string name = entry.FullName;
        if (name.EndsWith('/'))
            return null;
        if (!isApkRes)
            return name;

        // "assets/ui/a.png" becomes "ui/a.png". The second test compares a bare prefix, so it
        // drops "assets/binary.txt" as well as "assets/bin/x".
        bool isAsset = name.StartsWith(APK_RES_ROOT, StringComparison.Ordinal)
            && !name.StartsWith(APK_RES_ROOT + ProgramPrefix, StringComparison.Ordinal);
        return isAsset ? name[APK_RES_ROOT.Length..] : null;
    }

    /// <summary>A file that fails gets a second try after all the others.</summary>
    private bool WriteAll(List<Record> data)
    {
        List<Record> failed = [];
        // The index is a field so that GetProgress can follow it; it starts from the zero set in
        // Begin.
        for (entryCount = data.Count; entryIndex < data.Count; entryIndex++)
        {
            if (!TryWrite(data[entryIndex], $"index = {entryIndex}"))
                failed.Add(data[entryIndex]);
        }
        // Count visits the whole list, whereas All would stop at the first file that fails again.
        return failed.Count(record => !TryWrite(record, $"path = {record.path}")) == 0;
    }

    private static bool TryWrite(Record record, string description)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(record.path)!);
            using Stream content = record.zipEntry.Open();
            // An entry that breaks off while being decoded leaves an existing file as it was.
            AtomicFile.Write(record.path, content.CopyTo);
            return true;
        }
        catch (Exception e)
        {
            Debugger.LogException($"unzip exception: {description}; {e.GetType().Name}; ", e);
            return false;
        }
    }

    /// <summary>
    /// The entry can be opened only while its archive is, so records are used up before Extract
    /// returns.
    /// </summary>
    private readonly record struct Record(string path, ZipArchiveEntry zipEntry);
}
