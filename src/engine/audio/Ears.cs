namespace Kavo.Engine;

/// <summary>The place from which positional sounds are heard. The one enabled last counts.</summary>
public sealed class Ears : Component
{
    internal static Ears? Current { get; private set; }

    internal Vector3 Right => Transform.Right;

    protected override void WhenEnabled() => Current = this;

    protected override void WhenDisabled()
    {
        if (Current == this)
            Current = null;
    }
}
