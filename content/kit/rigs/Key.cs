namespace Kavo.Content;

/// <summary>How a motion travels to a key from the one before.</summary>
public enum Arrival
{
    /// <summary>Flows through keys that continue a movement, and slows into those that reverse or end it.</summary>
    Flow,

    /// <summary>Gathers speed until it gets there: a blow, a fall.</summary>
    Strike,

    /// <summary>Leaves at full speed and slows: a recoil, a leap.</summary>
    Burst,
}

/// <summary>The pose that a <see cref="Motion"/> has at one time.</summary>
public readonly record struct Key(float Seconds, Pose Pose, Arrival Arrival = Arrival.Flow);
