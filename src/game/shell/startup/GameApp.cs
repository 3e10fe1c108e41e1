/*
 * Brings the game up in stages, each begun by the one before: Init clears the cache folders,
 * WhenStarted opens the analytics and loads the tables, OnTablesLoaded asks for permissions where
 * the system's level calls for it, and DoStart sets up sharing, settings, ads and music, then
 * switches to the login level after the splash. Failed tables or a refusal end in a message
 * instead. Later it pauses and resumes the world as the game goes to the background and returns.
 */
using System.Collections;
using FrameWork;

namespace KavoGame;

/// <summary>Starts the game: the tables, the permissions, the settings and music, and after the splash the title.</summary>
public sealed class GameApp : App
{
    private const string READ_STORAGE_PERMISSION = "android.permission.READ_EXTERNAL_STORAGE";
    private const string WRITE_STORAGE_PERMISSION = "android.permission.WRITE_EXTERNAL_STORAGE";
    private const string READ_PHONE_STATE = "android.permission.READ_PHONE_STATE";
    /// <summary>
    /// A desktop reports level 0, and 0 &lt; 23, so it goes straight to DoStart without asking.
    /// </summary>
    private const int FirstApiLevelThatAsks = 23;

    // These two are shown before there are texts, or a language, to look up.
    private const string RefusalText = "Permissions were denied. You can change permissions in Android Application Settings.";
    private const string NoTablesText = $"Kavo can't start: its file \"{CfgData.dataFile}\" is missing or damaged. Please install the game again.";

    /// <summary>Copies in these folders would be read in place of the packaged files.</summary>
    private static readonly string[] CacheFolders = ["ArtRes", "Data", "GraphCaches", "Original"];

    /// <summary>Seconds from the end of the set-up to the title.</summary>
    [Authored] public float splashTime = 5;

    protected override void Init()
    {
        Debugger.Log("GameApp Init...");
        foreach (string folder in CacheFolders)
            FileUtility.RemoveDir(FileUtility.GetFileWriteFullPath(folder));
        base.Init();
    }

    protected override void WhenStarted()
    {
        Statistics.Instance.Start();
        CfgData.Instance.Init(OnTablesLoaded, failed: () => DlgFailure.Show(NoTablesText));
    }

    protected override void WhenBackgrounded(bool inBackground)
    {
        // On return the world resumes only if neither DlgSet nor an ad is up; otherwise it is left
        // as it is.
        if (inBackground)
            GlobalFunc.WorldPause();
        else if (UiMnger.Instance.GetDlg<DlgSet>() is not { IsShown: true } && !AdService.Instance.isOnAds)
            GlobalFunc.WorldResume();
    }

    protected override void OnQuit()
    {
        Statistics.Instance.End();
        base.OnQuit();
    }

    private static IEnumerator RequestPermissions(string[] permissions, Action grantedPermission, Action deniedPermission)
    {
        // Null means no answer yet. The device may answer at once or later, so the routine looks
        // once a frame and runs the chosen action itself, not inside the device's callback.
        bool? granted = null;
        Device.Current.RequestPermissions(permissions, _ => granted = true, _ => granted = false);
        while (granted is null)
            yield return null;
        (granted.Value ? grantedPermission : deniedPermission)();
    }

    private static void OnRefused() => UiMnger.Instance.ShowMsgBox(RefusalText, MainLoop.Quit, MainLoop.Quit);

    private void OnTablesLoaded()
    {
        if (Device.Current.ApiLevel < FirstApiLevelThatAsks)
            DoStart();
        else
            StartRoutine(RequestPermissions([READ_STORAGE_PERMISSION, WRITE_STORAGE_PERMISSION, READ_PHONE_STATE], DoStart, OnRefused));
    }

    private void DoStart()
    {
        // The sheet must be a component of this same object; ShareManager also runs its capture
        // routine on it.
        ShareManager.Instance.Initialize(Owner.Get<ShareSheet>()!);
        MainLoop.RunsInBackground = true;
        (Debugger.useLog, Debugger.usePrefix) = (false, false);
        Debugger.Log("App start");

        // There is one level of quality.
        Debugger.Log("cur quality = {0}", 0);
        // Must come before the shadows and the music, which both read the settings.
        GameSetting.Instance.Init();
        Drawing.ShowsShadows = GameSetting.Instance.isShadowOn;
        AdService.Instance.Init(GlobalFunc.WorldPause, GlobalFunc.WorldResume);
        GameSoundAgent.TheInstance.PlayLoginBg();
        AdBanner.Instance.Init();
        AdBanner.Instance.ShowBanner();
        StartRoutine(Utils.DelayAction(splashTime, () => SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true)));
    }
}
