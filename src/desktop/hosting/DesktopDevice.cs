/*
 * Answers the engine's questions about the machine from .NET's culture, the environment and
 * UserFolders; locale and pictures folder are read once, at construction.
 */
using System.Globalization;
using KavoGame;

namespace Kavo.Desktop;

/// <summary>A desktop computer, which has no permissions to ask for.</summary>
internal sealed class DesktopDevice : IDevice
{
    public string Locale { get; } = CultureInfo.CurrentUICulture.Name;
    public int ApiLevel => 0;
    public string? RemoteConfigSource => Environment.GetEnvironmentVariable("KAVO_REMOTE_CONFIG");
    public string PicturesFolder { get; } = UserFolders.Pictures();

    /// <summary>
    /// Every permission is granted before the call returns, and denied is never called.
    /// </summary>
    public void RequestPermissions(string[] permissions, Action<string> granted, Action<string> denied) => Array.ForEach(permissions, granted);
}
