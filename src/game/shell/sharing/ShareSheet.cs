using System.Globalization;
using System.IO;

namespace KavoGame;

/// <summary>
/// The desktop's share sheet, on the application object: a chooser that saves the picture to the user's pictures folder
/// or cancels. Every request gets exactly one answer, through the handler.
/// </summary>
public sealed class ShareSheet : Component
{
    /// <summary>The one place that a picture can be shared to.</summary>
    public const int PicturesFolder = 1;

    private int lastRequest;

    /// <summary>Gets the request, the outcome, the place and a table of details: "path" on success, "msg" and "stack" on a failure.</summary>
    public Action<int, ResponseState, int, Dictionary<string, object?>>? shareResultHandler { get; set; }

    public void ShowPlatformList(ShareContent content)
    {
        int request = ++lastRequest;
        if (UiMnger.Instance.GetDlg<DlgShare>() is not { } chooser)
        {
            Answer(request, ResponseState.Fail, new() { ["msg"] = "There is no share chooser.", ["stack"] = "" });
            return;
        }
        chooser.Show(content, () => Save(request, content), () => Answer(request, ResponseState.Cancel, []));
    }

    /// <summary>Named for the moment, so that one share never overwrites another.</summary>
    private static string SavedName() => $"Kavo {DateTime.Now.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture)}.png";

    private void Save(int request, ShareContent content)
    {
        try
        {
            string saved = Path.Combine(Directory.CreateDirectory(Device.Current.PicturesFolder).FullName, SavedName());
            File.Copy(content.imagePath, saved);
            Answer(request, ResponseState.Success, new() { ["path"] = saved });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Answer(request, ResponseState.Fail, new() { ["msg"] = e.Message, ["stack"] = e.StackTrace });
        }
    }

    private void Answer(int request, ResponseState state, Dictionary<string, object?> result) =>
        shareResultHandler?.Invoke(request, state, PicturesFolder, result);
}
