/*
 * Settles where the game reads and writes before anything else relies on it. Prepare looks for the
 * packaged data first, so when that is missing no writable folder is made. Each failure that is
 * foreseen becomes a StartUpException with a message for the player.
 */
using System.IO;

namespace Kavo.Desktop;

/// <summary>The packaged data beside the executable, and the game's own folder in the user's local application data.</summary>
internal sealed record GameFolders(string Packaged, string Writable)
{
    private const string PackagedName = "packaged";
    private const string WritableName = "Kavo";

    /// <summary>Finds the packaged data, and makes the writable folder and tries it.</summary>
    public static GameFolders Prepare() => new(FindPackaged(), MakeWritable());

    private static string FindPackaged()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, PackagedName);
        if (!Directory.Exists(folder))
            throw new StartUpException($"the packaged data is missing from {folder}. Build the game again.");
        return folder;
    }

    private static string MakeWritable()
    {
        // DoNotVerify returns the path even when the folder doesn't exist yet, so an empty result
        // means that no path could be worked out at all.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (userData.Length == 0)
            throw new StartUpException("this user has no home, and so no data folder.");

        string folder = Path.Combine(userData, WritableName);
        try
        {
            Directory.CreateDirectory(folder);
            // CreateDirectory also succeeds on an existing folder that is read-only, so only
            // creating a file proves that writing works. Closing it deletes it again.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartUpException($"the data folder {folder} can't be written ({exception.Message})");
        }
    }
}
