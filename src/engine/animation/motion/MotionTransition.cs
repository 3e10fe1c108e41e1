namespace Kavo.Engine;

/// <summary>A cross-fade to another state of the layer, which starts by itself when all its conditions hold.</summary>
public sealed class MotionTransition
{
    private const float UsualSeconds = 0.15f;

    [Authored] public string To { get; set; } = "";
    [Authored] public float Seconds { get; set; } = UsualSeconds;
    [Authored] public MotionCondition[] Conditions { get; set; } = [];

    /// <summary>How far the state must have played first: 0 for any time, 1 for its clip's end.</summary>
    [Authored] public float AfterProgress { get; set; }

    /// <summary>Whether the new state starts as far into its cycle as the old one is, which keeps two gaits in step.</summary>
    [Authored] public bool KeepsPhase { get; set; }

    public static MotionTransition When(MotionCondition condition, string to, float seconds = UsualSeconds, bool keepsPhase = false) =>
        new() { To = to, Seconds = seconds, Conditions = [condition], KeepsPhase = keepsPhase };

    public static MotionTransition AtEnd(string to, float seconds = UsualSeconds) =>
        new() { To = to, Seconds = seconds, AfterProgress = 1 };
}
