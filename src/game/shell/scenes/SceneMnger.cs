using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Switches between the title and the world behind the loading screen.</summary>
public sealed class SceneMnger : SingleBehavior<SceneMnger>
{
    [Authored] public UiLoading? uiloading;

    /// <summary>The bar of the step that releases unpacked resources, which no build of the game takes.</summary>
    [Authored] public UiProgress? uiProgress;

    private bool checkDone;
    private bool firstLogin = true;

    /// <summary>Null while a level loads.</summary>
    public SceneBase? curScene { get; private set; }

    /// <summary>Asks for the release step: the title is entered anew as at a first start. Nothing asks for it.</summary>
    public bool isUnzipDone { get; set; }

    public bool IsInMainScene() => curScene is SceneMain;

    public void SwitchScene(string sceneLevel, bool showLoading)
    {
        if (showLoading)
            ShowUiLoading(bshow: true, onlySpin: false);
        LeaveScene();
        bool world = sceneLevel == Const.MAIN_LEVEL;
        if (world)
            LoadingGarbage.PutOff();

        // The level names its graph, but the graph would then be read only after the level: begin it alongside, and the
        // save, which the world loads once the graph is in.
        AstarPath.Instance.ReadAhead(world ? Const.MAIN_GRAPH : null, zip: true, SaveConfig.GraphFolders);
        if (world && GameSaveMnger.Instance.Exists())
            GameSaveMnger.Instance.ReadAhead();
        SceneLoader.Instance.AsnycLoadLevel(sceneLevel, OnLevelLoad, isAdded: true);
    }

    public void ShowUiLoading(bool bshow, bool onlySpin) => uiloading?.Show(bshow, onlySpin);

    public void SceneCheckReady() => checkDone = true;

    /// <summary>Ends a loading that can't succeed, and tells the player. The reason is in the log.</summary>
    public void FailLoading()
    {
        LoadingGarbage.Collect();
        ShowUiLoading(bshow: false, onlySpin: false);
        DlgFailure.Show(CfgData.Instance.GetText("load failed"));
    }

    protected override void OnStart() => AstarPath.Instance.onBaseDataSetted = () => curScene?.OnPathBaseSetted();

    protected override void Update()
    {
        if (isUnzipDone)
        {
            isUnzipDone = false;
            Debugger.Log("release apk res over");
            uiProgress?.ProgressOver();
            (curScene = new SceneLogin(firstLoad: true)).Enter();
        }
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

        // The files that the level was read from are garbage now, but they are collected with the rest once the world
        // is read: a collection here would stop the graph's reading, which is still under way.
        (curScene = new SceneMain()).Enter();
    }

    private void LeaveScene()
    {
        curScene?.Leave();
        (curScene, checkDone) = (null, false);
    }
}
