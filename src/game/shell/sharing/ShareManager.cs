using System.Collections;
using System.IO;
using System.Text.Json;
using FrameWork;

namespace KavoGame;

/// <summary>
/// Shares a screenshot for a reward, at most once a cool-down. The picture is written to a file, handed to the share sheet
/// and deleted when the sheet answers, whatever the answer.
/// </summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    /// <summary>The texts of which one, chosen at random, goes with the picture.</summary>
    public static readonly string[] ContentIds = ["share desc1", "share desc2", "share desc3"];

    /// <summary>The sheet's code for a share of a picture.</summary>
    private const int ImageContent = 2;

    private ShareSheet? sheet;
    private string _name = "";
    private string _path = "";
    private int _shareTime;
    private List<(string tid, int count)>? _rewardItems;

    /// <summary>Seconds left before the next rewarded share.</summary>
    public float NextShareTime { get; private set; }

    public bool CanShare => NextShareTime < 0.001f;

    /// <param name="sheet">The share sheet on the application object.</param>
    public void Initialize(ShareSheet sheet)
    {
        (this.sheet = sheet).shareResultHandler = ShareResultHandler;
        _name = "Screenshot.png";
        _path = FileUtility.GetFileWriteFullPath(_name);
        Debugger.Log("Share screen shot path: {0}", _path);
    }

    /// <summary>At each entry into the world; the reward is read on the first.</summary>
    public void Load(GameSaveMnger.GameData? world)
    {
        if (_rewardItems is null)
        {
            var config = new Columns(CfgData.Instance.GetRecord("config", "1")!);
            _shareTime = config.Int("shareTime");
            _rewardItems = [.. config.Map("shareItems", Utils.GetJsonInt)?.Select(item => (item.Key, item.Value)) ?? []];
        }
        if (world is not null)
            NextShareTime = world.shareLeft;
    }

    /// <summary>Counts logic time, so the cool-down stands while the world is paused.</summary>
    public void OnDeltaTime(float deltaTime) => NextShareTime = MathF.Max(0, NextShareTime - deltaTime);

    public void PublishScreenShare()
    {
        if (!CanShare)
            return;

        string title = CfgData.Instance.GetText("share title")!;
        string content = CfgData.Instance.GetText(ContentIds[Global.RandomRange(0, ContentIds.Length)])!;
        ScreenShare(title, content);
    }

    /// <summary>The picture is of the frame that is being drawn, and the sheet gets it once it is on disk.</summary>
    public void ScreenShare(string title, string content) => sheet?.StartRoutine(CaptureAndShare(title, content));

    public void ShareResultHandler(int reqID, ResponseState state, int type, Dictionary<string, object?> result)
    {
        switch (state)
        {
            case ResponseState.Cancel:
                Debugger.Log("cancel share!");
                break;
            case ResponseState.Fail:
                Debugger.Log("share fail! throwable stack = {0}; error msg = {1}", result.GetValueOrDefault("stack"), result.GetValueOrDefault("msg"));
                break;
            case ResponseState.Success:
                Debugger.Log("share result: {0}", JsonSerializer.Serialize(result));
                OnShareReward();
                break;
        }
        File.Delete(_path);
    }

    public void OnShareReward()
    {
        NextShareTime = _shareTime;
        GlobalFunc.DropItem(_rewardItems, HostPlayer.Instance.GetPos());
    }

    /// <summary>At the world's exit.</summary>
    public void Clear() => NextShareTime = 0;

    private IEnumerator CaptureAndShare(string title, string content)
    {
        yield return Wait.EndOfFrame;
        try
        {
            File.WriteAllBytes(_path, Png.Encode(Drawing.Screenshot()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.LogWarning("share photo not written: {0}", e.Message);
            yield break;
        }
        Debugger.Log("share photo: {0}", _path);
        sheet?.ShowPlatformList(new ShareContent(title, content, _path, ImageContent));
    }
}
