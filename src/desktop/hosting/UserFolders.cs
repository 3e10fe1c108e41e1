using System.IO;

namespace Kavo.Desktop;

/// <summary>The folders that the user keeps their own files in.</summary>
internal static class UserFolders
{
    private const string PicturesKey = "XDG_PICTURES_DIR";

    /// <summary>On Linux the folder that the desktop's user-dirs.dirs names, or else ~/Pictures; elsewhere the system's own.</summary>
    public static string Pictures()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!OperatingSystem.IsLinux())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } pictures
                ? pictures
                : Path.Combine(home, "Pictures");

        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } set ? set : Path.Combine(home, ".config");
        string dirs = Path.Combine(config, "user-dirs.dirs");
        return (File.Exists(dirs) ? FromUserDirs(File.ReadLines(dirs), home) : null) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// The value of a line such as <c>XDG_PICTURES_DIR="$HOME/Pictures"</c>: a quoted path, absolute or from $HOME. A
    /// value of $HOME alone means that the user wants no such folder, so the pictures go to ~/Pictures all the same.
    /// </summary>
    private static string? FromUserDirs(IEnumerable<string> lines, string home)
    {
        foreach (string line in lines)
        {
            string[] pair = line.Trim().Split('=', 2);
            if (pair is not [PicturesKey, ['"', .., '"'] quoted])
                continue;

            string value = quoted[1..^1];
            string path = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value[5..] : value;
            return Path.IsPathRooted(path) && Path.TrimEndingDirectorySeparator(path) != Path.TrimEndingDirectorySeparator(home) ? path : null;
        }
        return null;
    }
}
