/*
 * Starts one-shot effects and keeps them by id until they are removed and released.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The effects that are loading or playing in the world.</summary>
public sealed class EffectMnger : Singleton<EffectMnger>
{
    public Dictionary<int, Effect> Effects { get; } = [];

    public void PlayEffect(string res, Vector3 pos)
    {
        var effect = new SceneEffect(res, pos);
        Effects.Add(effect.id, effect);
        effect.Load();
    }

    public void RemoveEffect(Effect effect)
    {
        Effects.Remove(effect.id);
        effect.Release();
    }

    /// <summary>
    /// Goes through a copy, because each removal changes the dictionary.
    /// </summary>
    public void RemoveAll() => Effects.Values.ToList().ForEach(RemoveEffect);
}
