namespace FrameWork;

/// <summary>The application's object, which lives through every level. The game's own application class derives from it.</summary>
public class App : SingleBehavior<App>
{
    [Authored]
    public int targetFrameRate { get; set; } = 30;

    protected override void Init()
    {
        MainLoop.FrameCap = targetFrameRate;
        Owner.SurvivesLevels = true;
        BundleMgr.Instance.ResetDep();
    }

    /// <summary>Each web worker completes at most one request a frame, here on the main thread.</summary>
    protected override void Update() => WebExecWorker.Instance.UpdateDone();

    /// <summary>Requests not yet run are dropped, and completions not yet delivered stay undelivered.</summary>
    protected override void OnQuit() => WebExecWorker.Instance.ShutDown();
}
