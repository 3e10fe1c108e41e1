namespace KavoGame;

/// <summary>Near the end of an attack, takes the upper body back to its weapon's hold, or frees it if the hands are empty.</summary>
public sealed class PlayerUpAttackState : MotionHook
{
    /// <summary>The body's parameter for the hold: a place in <see cref="GlobalFunc.WeaponTakeMotions"/>, or -1.</summary>
    public const string ANIM_TAKE_PARAM = "take";

    private const float EndProgress = 0.9f;
    private const float FadeSeconds = 0.25f;

    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        if (progress > EndProgress)
            player.CrossFade(GlobalFunc.WeaponTakeMotions.ElementAtOrDefault(player.GetInt(ANIM_TAKE_PARAM)) ?? "NONE", FadeSeconds, Layer);
    }
}

/// <summary>Switches the upper body's layer off when it has nothing to show.</summary>
public sealed class PlayerUpIdelState : MotionHook
{
    protected override void WhenEntered(MotionPlayer player) => player.SetWeight(Layer, 0);
}
