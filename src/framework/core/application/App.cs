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
}
