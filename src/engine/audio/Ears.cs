namespace Kavo.Engine;

/// <summary>The place from which positional sounds are heard. The one enabled last counts.</summary>
public sealed class Ears : Component
{
    internal static Ears? Current { get; private set; }

    /// <summary>What is on the right of the screen is heard on the right, however the ears' carrier has turned.</summary>
    internal Vector3 Right => (Camera.Main?.Transform ?? Transform).Right;

    protected override void WhenEnabled() => Current = this;

    protected override void WhenDisabled()
    {
        if (Current == this)
            Current = null;
    }
}
