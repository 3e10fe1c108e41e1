namespace KavoGame;

/// <summary>A short visual effect, which can be played again and again.</summary>
public class Effect(string res) : ObjBase
{
    public override ObjType objType => ObjType.O_EFFECT;

    protected EffectConfig? config { get; private set; }

    public override void Load(Action? done = null) => LoadRoot(Model.AssetType.MODEL_EFFECT, res, OnLoaded, done);

    public void Play() => config?.Play();

    public override void Release()
    {
        config?.onStop = null;
        config = null;
        base.Release();
    }

    protected virtual void OnLoaded() => config = rootModel!.GetComponent<EffectConfig>();
}

/// <summary>An effect that plays once, at a place, and then removes itself.</summary>
public sealed class SceneEffect(string res, Vector3 pos) : Effect(res)
{
    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (config is null)
        {
            Stopped();
            return;
        }
        config.onStop = Stopped;
        SetPos(pos);
        Play();
    }

    private void Stopped() => EffectMnger.Instance.RemoveEffect(this);
}
