namespace KavoGame;

/// <summary>What happens on a level: entering it, becoming ready to be seen, and leaving it.</summary>
public abstract class SceneBase
{
    public bool isReady { get; private set; }

    public abstract void Enter();

    public abstract void Leave();

    /// <summary>The level's navigation graph has been read.</summary>
    public virtual void OnPathBaseSetted() { }

    /// <summary>Says that the scene's own loading is done. <see cref="OnRead"/> follows once the pool's is too.</summary>
    public void CheckReady() => SceneMnger.Instance.SceneCheckReady();

    public virtual void OnRead()
    {
        isReady = true;
        SceneMnger.Instance.ShowUiLoading(bshow: false, onlySpin: false);
    }
}
