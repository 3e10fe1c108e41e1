namespace KavoGame;

/// <summary>Near the end of an attack, takes the upper body back to its weapon's hold, or frees it if the hands are empty.</summary>
public sealed class PlayerUpAttackState : MotionHook
{
    /// <summary>The body's parameter for the hold: a place in <see cref="GlobalFunc.WeaponTakeMotions"/>, or -1.</summary>
    public const string ANIM_TAKE_PARAM = "take";

    private const float EndProgress = 0.9f;
    private const float FadeSeconds = 0.25f;

    /// <summary>The upper body's state that shows nothing of its own.</summary>
    private const string EmptyState = "NONE";

    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        if (progress <= EndProgress)
            return;

        if (GlobalFunc.WeaponTakeMotions.ElementAtOrDefault(player.GetInt(ANIM_TAKE_PARAM)) is { } hold)
        {
            player.CrossFade(hold, FadeSeconds, Layer);
            return;
        }
        player.Play(EmptyState, Layer);
        player.SetWeight(Layer, 0);
    }
}

/// <summary>Switches the upper body's layer off when it has nothing to show.</summary>
public sealed class PlayerUpIdelState : MotionHook
{
    protected override void WhenEntered(MotionPlayer player) => player.SetWeight(Layer, 0);
}
