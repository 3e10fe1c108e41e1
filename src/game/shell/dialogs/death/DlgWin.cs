namespace KavoGame;

/// <summary>The host outlived everyone: it ranks first, and the world stops.</summary>
public sealed class DlgWin : DlgResult
{
    protected override string TitleId => "result win";

    protected override int Rank => 1;

    protected override void OnShow()
    {
        base.OnShow();
        LockStepManager.Instance.isSceneReady = false;
    }
}
