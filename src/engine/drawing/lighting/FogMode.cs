namespace Kavo.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>Evenly, between a start and an end.</summary>
    Linear,

    /// <summary>What is left of a colour is exp(-density × distance).</summary>
    Exponential,

    /// <summary>What is left of a colour is exp(-(density × distance)²), which keeps the foreground clear.</summary>
    ExponentialSquared,
}
