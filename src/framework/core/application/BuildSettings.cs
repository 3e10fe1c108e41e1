using System.Reflection;

namespace FrameWork;

/// <summary>Values that are chosen when the game is built, as properties of the framework's project.</summary>
public static class BuildSettings
{
    /// <summary>The key that the remote configuration is enciphered with.</summary>
    public static string RemoteConfigKey { get; } = typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(setting => setting.Key == nameof(RemoteConfigKey)).Value!;
}
