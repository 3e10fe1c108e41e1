using System.IO;
using FrameWork;

namespace KavoGame;

/// <summary>Where the save lives.</summary>
public static class SaveConfig
{
    public const string GAME_DATA_PATH = "GameData/";
    public const string ORIGINAL_GAME_DATA_PATH = "Original/";

    private static string SaveFolder => FileUtility.GetFileWriteFullPath(GAME_DATA_PATH);

    public static bool IsGameSaved() => Directory.Exists(SaveFolder);

    /// <returns>Whether the save is gone.</returns>
    public static bool ClearGameSave()
    {
        FileUtility.RemoveDir(SaveFolder);
        return !IsGameSaved();
    }
}
