namespace KavoGame;

/// <summary>Plays, stops and scales all the emitters of an effect together.</summary>
public sealed class ParticleCtrl : Component
{
    private const float LeastChange = 0.00001f;

    [Authored] public List<ParticleEmitter> pss = [];
    [Authored] public float scaleRate = 1;

    /// <summary>Puts all the emitters of an object under one control, which from then on starts them.</summary>
    public static ParticleCtrl Attach(SceneObject effect)
    {
        ParticleCtrl control = effect.GetOrAdd<ParticleCtrl>();
        control.Init();
        control.Each(emitter => emitter.PlaysWhenEnabled = false);
        return control;
    }

    public void Init() => pss = Owner.GetAllBelow<ParticleEmitter>();

    public void Play() => Each(emitter => emitter.Play());

    public void Pause() => Each(emitter => emitter.Pause());

    public void Stop() => Each(emitter => emitter.Stop());

    public void Clear() => Each(emitter => emitter.Clear());

    /// <summary>Makes the current scale a part of the emitters' own settings.</summary>
    public void Execute()
    {
        Init();
        Resize(scaleRate);
        scaleRate = 1;
    }

    public void Scale(float rate)
    {
        if (MathF.Abs(rate - scaleRate) < LeastChange)
            return;

        FrameWork.Utils.SetScale(Transform, new Vector3(rate));
        Resize(rate / scaleRate);
        scaleRate = rate;
    }

    private void Resize(float factor) => Each(emitter =>
    {
        emitter.Size = (emitter.Size.Min * factor, emitter.Size.Max * factor);
        emitter.Speed = (emitter.Speed.Min * factor, emitter.Speed.Max * factor);
    });

    private void Each(Action<ParticleEmitter> act) => pss.FindAll(emitter => emitter.Exists()).ForEach(act);
}
