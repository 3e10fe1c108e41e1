using System.IO;
using System.Security.Cryptography;
using FrameWork;

namespace KavoGame;

/// <summary>
/// Where the save lives, and how it is replaced as a whole. A save's files are written into a staging folder. Renaming
/// that folder commits them; they are then moved into place, and whoever finds that unfinished finishes it.
/// </summary>
public static class SaveConfig
{
    public const string GAME_DATA_PATH = "GameData/";
    public const string ORIGINAL_GAME_DATA_PATH = "Original/";
    public const string ID_SAVE_FILE = "id";

    internal const string StagingPath = "GameData.staging/";

    private const string CommittedPath = "GameData.committed/";
    private const string DiscardedPath = "GameData.discarded/";
    private const string DamagedPath = "DamagedSaves/";

    public static bool IsGameSaved()
    {
        TryFinishCommit();
        return Directory.Exists(Full(GAME_DATA_PATH)) || Directory.Exists(Full(CommittedPath));
    }

    /// <returns>Whether the save is gone. If not, it is still whole.</returns>
    public static bool ClearGameSave()
    {
        try
        {
            FinishCommit();
            FileUtility.RemoveDir(Full(DiscardedPath));
            if (Directory.Exists(Full(GAME_DATA_PATH)))
                Directory.Move(Full(GAME_DATA_PATH), Full(DiscardedPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.LogException(e);
            return false;
        }

        FileUtility.RemoveDir(Full(DiscardedPath));
        return true;
    }

    /// <summary>The save's own copy of a file, or null.</summary>
    public static string? GetGameLoadPath(string file) => new[] { CommittedPath, GAME_DATA_PATH }.Select(dir => Full(dir + file)).FirstOrDefault(File.Exists);

    /// <summary>The copy of a file that a new game starts with, or null.</summary>
    public static string? GetGameOriginalPath(string file) =>
        FileUtility.GetFileReadFullPath(ORIGINAL_GAME_DATA_PATH + file, checkInside: true) is { } path && File.Exists(path) ? path : null;

    /// <summary>The folders that the navigation graph is looked for in, in order.</summary>
    internal static string[] GraphFolders => [CommittedPath, GAME_DATA_PATH, ORIGINAL_GAME_DATA_PATH];

    /// <summary>Clears away what an earlier, uncommitted save left.</summary>
    internal static void BeginStaging() => FileUtility.CreateDirectory(StagingPath, delExist: true);

    internal static void Stage(string file, byte[] content) => AtomicFile.Write(Full(StagingPath + file), content);

    internal static void Commit()
    {
        FinishCommit();
        Directory.Move(Full(StagingPath), Full(CommittedPath));
        TryFinishCommit();
    }

    /// <summary>Keeps a copy of a file that can't be decoded, since the next save will replace it.</summary>
    internal static void SetAside(string path, byte[] content)
    {
        string name = $"{Path.GetFileName(path)}-{Convert.ToHexStringLower(SHA256.HashData(content), 0, 4)}";
        FileUtility.WriteFile(Path.Combine(FileUtility.CreateDirectory(DamagedPath, delExist: false), name), content);
    }

    private static string Full(string path) => FileUtility.GetFileWriteFullPath(path);

    /// <summary>A committed save is whole even while its files can't be moved into place.</summary>
    private static void TryFinishCommit()
    {
        try
        {
            FinishCommit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.LogException(e);
        }
    }

    private static void FinishCommit()
    {
        string committed = Full(CommittedPath);
        if (!Directory.Exists(committed))
            return;

        foreach (string file in Directory.GetFiles(committed, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Full(GAME_DATA_PATH + Path.GetRelativePath(committed, file)));
            target.Directory!.Create();
            File.Move(file, target.FullName, overwrite: true);
        }
        Directory.Delete(committed, recursive: true);
    }
}
