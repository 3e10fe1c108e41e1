namespace KavoGame;

/// <summary>The world, with the fixed order in which it is entered and left.</summary>
public sealed class SceneMain : SceneBase
{
    public override void Enter() => CheckReady();

    public override void Leave() => UiMnger.Instance.LeaveScene();
}
