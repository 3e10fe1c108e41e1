namespace KavoGame;

// An action is a state of the body's motions, timed by its listed length whether or not the body is there to show it.
public abstract partial class Sprite
{
    public const int UpperLayer = 1;

    private protected const float Instant = 0.0001f;

    private readonly ActionLen? alen;
    private string? curAction;
    private float actionLeftTime;

    /// <summary>Null until the body has loaded.</summary>
    public MotionPlayer? animator { get; private set; }

    public void PlayAni(string act, int layer = 0)
    {
        animator?.Play(act, layer);
        (curAction, actionLeftTime) = (act, GetActionTime(act));
    }

    public void CrossFadeAni(string act, float transitionDuration, int layer = 0)
    {
        animator?.CrossFade(act, transitionDuration, layer);
        (curAction, actionLeftTime) = (act, GetActionTime(act));
    }

    public float GetActionTime(string actionName) => alen?.GetValueOrDefault(actionName) ?? 0;

    public bool IsInState(string state) => curAction == state && actionLeftTime > Instant;

    public bool IsStateOver(string state) => curAction == state && actionLeftTime < Instant;

    public bool IsCurStateOver() => actionLeftTime <= 0;

    /// <summary>Whether the upper body shows its own layer.</summary>
    public void UseUplayer(bool bUse) => animator?.SetWeight(UpperLayer, bUse ? 1 : 0);

    public void SetStateInt(string name, int val) => animator?.Set(name, val);

    public bool IsStateTag(string tag, int index) => animator?.StateOn(index)?.Tag == tag;

    public bool IsInStateTrans(int layerIndex) => animator?.IsFading(layerIndex) ?? false;

    public float GetStateLength(string state) => animator?.Graph.Find(state)?.Seconds ?? 0;
}
