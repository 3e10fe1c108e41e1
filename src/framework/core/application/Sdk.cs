namespace FrameWork;

/// <summary>Ties the framework to the device at start-up: the writable root, and the log file under it.</summary>
public sealed class Sdk : SingleBehavior<Sdk>
{
    protected override void Init()
    {
        InitRunDir();
        Debugger.logger = Global.LogInstance;
    }

    private static void InitRunDir() => FileUtility.DirRoot2Path = MainLoop.Host.WritableFolder;
}
