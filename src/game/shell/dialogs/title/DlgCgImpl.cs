namespace KavoGame;

/// <summary>The story: one page before a new game, and one when the guide ends.</summary>
public sealed class DlgCgImpl : DlgDnyImpl
{
    public const string Resource = "dlgcg_dny";

    /// <summary>The page that the next showing opens, from 0.</summary>
    private static int _step;

    [Authored] public SceneObject step1 = null!;
    [Authored] public SceneObject step2 = null!;
    [Authored] public Label cg1 = null!;
    [Authored] public Label cg2 = null!;

    public static void ResetStep() => _step = 0;

    /// <summary>A continued game is past the first page, whose button would load the world over unsaved play.</summary>
    public static void SkipOpening() => _step = 1;

    public void OnStep1()
    {
        SkipOpening();
        SceneMnger.Instance.SwitchScene(Const.MAIN_LEVEL, showLoading: true);
        dlg?.HideDlg();
    }

    public void OnStep2()
    {
        HostPlayer.Instance.AdjustStandPos(SceneData.Instance.GetHostPos());
        AreaMnger.Instance.CheckHostIn(SceneData.Instance.GetHostPos());
        _step = 2;
        dlg?.HideDlg();
    }

    protected internal override void OnShow()
    {
        (cg1.Text, cg2.Text) = (CfgData.Instance.GetText("cg1"), CfgData.Instance.GetText("cg2"));
        (step1.Active, step2.Active) = (_step == 0, _step == 1);
    }
}
