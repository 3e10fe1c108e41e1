using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Switches between the title and the world behind the loading screen.</summary>
public sealed class SceneMnger : SingleBehavior<SceneMnger>
{
    [Authored] public UiLoading? uiloading;

    private bool checkDone;
    private bool firstLogin = true;

    /// <summary>Null while a level loads.</summary>
    public SceneBase? curScene { get; private set; }

    public bool IsInMainScene() => curScene is SceneMain;

    public void SwitchScene(string sceneLevel, bool showLoading)
    {
        if (showLoading)
            ShowUiLoading(bshow: true, onlySpin: false);
        LeaveScene();
        SceneLoader.Instance.AsnycLoadLevel(sceneLevel, OnLevelLoad, isAdded: true);
    }

    public void ShowUiLoading(bool bshow, bool onlySpin) => uiloading?.Show(bshow, onlySpin);

    public void SceneCheckReady() => checkDone = true;

    /// <summary>Ends a loading that can't succeed, and tells the player. The reason is in the log.</summary>
    public void FailLoading()
    {
        ShowUiLoading(bshow: false, onlySpin: false);
        DlgFailure.Show(CfgData.Instance.GetText("load failed"));
    }

    protected override void OnStart() => AstarPath.Instance.onBaseDataSetted = () => curScene?.OnPathBaseSetted();

    protected override void Update()
    {
        if (!checkDone || !GameObjPool.Instance.IsIdle())
            return;

        checkDone = false;
        curScene?.OnRead();
    }

    protected override void OnQuit() => LeaveScene();

    private void OnLevelLoad(string levelName, float progress, bool isDone)
    {
        if (!isDone)
            return;

        if (SceneLoader.Instance.Error is not null)
            FailLoading();
        else if (levelName == Const.MAIN_LEVEL)
            EnterSceneMain();
        else
            EnterSceneLogin();
    }

    private void EnterSceneLogin()
    {
        (curScene = new SceneLogin(firstLogin)).Enter();
        firstLogin = false;
    }

    private void EnterSceneMain()
    {
        EngineLog.Info("Enter Scene Main");
        (curScene = new SceneMain()).Enter();
    }

    private void LeaveScene()
    {
        curScene?.Leave();
        (curScene, checkDone) = (null, false);
    }
}
