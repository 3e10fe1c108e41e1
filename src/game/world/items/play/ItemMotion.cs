namespace KavoGame;

/// <summary>What carries a world item through the air, as a timer job of the logic frame.</summary>
public abstract class ItemMotion : Component
{
    /// <summary>The item carried; null once the motion has ended.</summary>
    public Item? self { get; protected set; }

    /// <summary>Two half steps a tick, so that a fast one doesn't pass through a thin wall.</summary>
    public void DoUpdate(float dt)
    {
        Step(dt / 2);
        if (Enabled)
            Step(dt / 2);
    }

    public abstract void Step(float h);
}
