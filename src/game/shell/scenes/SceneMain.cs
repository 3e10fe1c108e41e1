/*
 * Enters the world in steps that wait for one another. Enter sets up data, camera and areas and
 * asks for the graph; the graph's arrival leads to OnPathBaseSetted, which checks its cells and
 * loads the save; OnRead starts the monsters and the lock step once the scene has reported ready
 * and the object pool is idle. Leave takes the world down again, in an order that matters.
 */
using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>The world, with the fixed order in which it is entered and left.</summary>
public sealed class SceneMain : SceneBase
{
    private const int WorldMetres = 600;

    public override void Enter()
    {
        AdBanner.Instance.HideBanner();
        SceneData.Instance.Init();
        GameCamera.Instance.EnterScene();
        AreaMnger.Instance.Init();
        // The rest of the entry hangs on the graph's callback, so a refusal here must end the
        // loading itself.
        if (!AstarPath.Instance.FindBase(SaveConfig.GraphFolders))
            SceneMnger.Instance.FailLoading();
    }

    public override void OnPathBaseSetted()
    {
        // Nobody could take a step in a world without cells.
        if (AstarPath.Instance.graph is not { HasCells: true })
        {
            SceneMnger.Instance.FailLoading();
            return;
        }
        ObserverMnger.Instance.Init(WorldMetres, WorldMetres);
        GameSaveMnger save = GameSaveMnger.Instance;
        // The host's data is looked up inside the callback, once the save has loaded; without it
        // the host enters at the zero vector.
        save.Load(() => GlobalFunc.HostEnterRoom(save.hostData is { } host ? new Vector3(host.pos) : Vector3.Zero));
    }

    public override void OnRead()
    {
        // Must precede the base call, which hides the loading screen that covers this pause.
        LoadingGarbage.Collect();
        base.OnRead();
        MonsterMnger.Instance.BeReady();
        LockStepManager.Instance.BeReady();
        GlobalFunc.CheckNewGameStart();
        HostPlayer.Instance.ResumeDeath();
        if (GameSaveMnger.Instance.foundDamage)
            UiMnger.Instance.GetDlg<DlgTriggerDesc>()?.ShowContent(CfgData.Instance.GetText("save damaged"));
    }

    public override void Leave()
    {
        GameSaveMnger.Instance.FinishSaving();
        GameSaveMnger.Instance.DropLoading();
        SceneData.Instance.Release();
        UiMnger.Instance.LeaveScene();
        GameCamera.Instance.LeaveScene();
        // Footsteps and the listener may ride on players' models, so they are taken back before
        // LeaveWorld removes the players.
        GameSoundAgent.TheInstance.LeaveMainScene();
        PoisionMnger.Instance.Clear();
        LeaveWorld();
        ObserverMnger.Instance.Clear();
        TimerJobMnger.Instance.Clear();
        AstarPath.Instance.ClearBase();
    }

    private static void LeaveWorld()
    {
        // Both flags go off before the first removal, so a half-emptied world counts neither as
        // ready nor as fit for an automatic save.
        LockStepManager.Instance.isSceneReady = GameSaveMnger.Instance.canAutoSave = false;
        PlayerMnger.Instance.RemoveAll();
        HostPlayer.Clear();
        MonsterMnger.Instance.RemoveAll();
        ItemMnger.Instance.RemoveAll();
        BuildingUtils.CancelBuilding();
        BuildingMnger.Instance.RemoveAll();
        GridDiffusion.Instance.Clear();
        EffectMnger.Instance.RemoveAll();
        AirDropMnger.Instance.Clear();
        GameEventMnger.Instance.Clear();
        ShareManager.Instance.Clear();
    }
}
