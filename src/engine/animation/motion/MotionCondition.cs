namespace Kavo.Engine;

/// <summary>How a <see cref="MotionCondition"/> tests its parameter.</summary>
public enum MotionTest
{
    Is,
    IsNot,
    Above,
    Below,

    /// <summary>The trigger was raised; the transition uses it up.</summary>
    Triggered,
}

/// <summary>A test of one of a player's parameters.</summary>
public sealed class MotionCondition
{
    [Authored] public string Parameter { get; set; } = "";
    [Authored] public MotionTest Test { get; set; }
    [Authored] public float Value { get; set; }

    public static MotionCondition Is(string parameter, int value) => new() { Parameter = parameter, Value = value };

    public static MotionCondition Is(string parameter, bool value) => Is(parameter, value ? 1 : 0);

    public static MotionCondition Triggered(string trigger) => new() { Parameter = trigger, Test = MotionTest.Triggered };

    internal bool HoldsFor(float actual) => Test switch
    {
        MotionTest.Is => actual == Value,
        MotionTest.IsNot => actual != Value,
        MotionTest.Above => actual > Value,
        MotionTest.Below => actual < Value,
        _ => actual != 0,
    };
}
