using System.IO;

namespace Kavo.Content;

/// <summary>The places in the working copy from which the baker was built.</summary>
public static class Repository
{
    private const string Landmark = "Kavo.slnx";

    public static string Root => field ??= FindRoot();

    /// <summary>Holds the sources that are not code, such as tables.</summary>
    public static string ContentFolder => Path.Combine(Root, "content");

    public static string ArtifactsFolder => Path.Combine(Root, "artifacts");
    public static string PackagedFolder => Path.Combine(ArtifactsFolder, "packaged");

    private static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Landmark)))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException($"The baker runs only within a working copy: no {Landmark} lies above it.");
    }
}
