/*
 * Shows the login dialog and reports the scene ready; on a first entry it does both only when the
 * shared cache calls back, so the loading screen can't close before then.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The title. Its first entry also loads the shared pictures.</summary>
public sealed class SceneLogin(bool firstLoad) : SceneBase
{
    public override void Enter()
    {
        if (!firstLoad)
        {
            ShowLogin();
            return;
        }

        Debugger.Log("first load");
        AirDropMnger.Instance.Init();
        CommonResMgr.Instance.Cache(ShowLogin);
    }

    public override void Leave() => UiMnger.Instance.HideDlg<DlgLogin>();

    private void ShowLogin()
    {
        Debugger.Log("Show Login");
        UiMnger.Instance.ShowDlg<DlgLogin>();
        CheckReady();
    }
}
