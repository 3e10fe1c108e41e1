namespace KavoGame;

/// <summary>The back key: outside the world it quits; in it, it closes the newest dialog or asks about leaving.</summary>
public sealed class KeyInput : Component
{
    private bool waitQuit;

    protected override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;

        // The box may have gone without an answer: the world was left another way, or another question took its place.
        waitQuit &= UiMnger.Instance.GetDlg<DlgMsgBox>()?.Asks(LeaveWorld) == true;
        if (!SceneMnger.Instance.IsInMainScene())
            MainLoop.Quit();
        else if (waitQuit)
            LeaveWorld();
        else if (DlgBase.dlgQueueCount > 0)
            DlgBase.closeQueueTopDlg();
        else
            AskToLeave();
    }

    private void AskToLeave()
    {
        waitQuit = true;
        UiMnger.Instance.ShowMsgBox(CfgData.Instance.GetText("leave the game"), LeaveWorld, () => waitQuit = false, notEnqueue: true);
    }

    private void LeaveWorld()
    {
        waitQuit = false;
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
    }
}
