using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>The world, with the fixed order in which it is entered and left.</summary>
public sealed class SceneMain : SceneBase
{
    public override void Enter()
    {
        SceneData.Instance.Init();
        if (!AstarPath.Instance.FindBase(SaveConfig.GAME_DATA_PATH, SaveConfig.ORIGINAL_GAME_DATA_PATH))
            SceneMnger.Instance.FailLoading();
    }

    public override void OnPathBaseSetted()
    {
        // Nobody could take a step in a world without cells.
        if (AstarPath.Instance.graph is not { HasCells: true })
            SceneMnger.Instance.FailLoading();
        else
            CheckReady();
    }

    public override void Leave()
    {
        SceneData.Instance.Release();
        UiMnger.Instance.LeaveScene();
        GameSoundAgent.TheInstance.LeaveMainScene();
        AstarPath.Instance.ClearBase();
    }
}
