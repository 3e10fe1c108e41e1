namespace Kavo.Engine;

/// <summary>
/// Behaviour that belongs to some states of the <see cref="MotionPlayer"/> on the same object. A state is left as soon
/// as another begins to fade in. The hooks run in the frame's animation step and may play other states.
/// </summary>
public abstract class MotionHook : Component
{
    [Authored] public int Layer { get; set; }
    [Authored] public string[] States { get; set; } = [];

    protected internal virtual void WhenEntered(MotionPlayer player) { }

    /// <summary>Every frame in the state. Progress is 1 at the end of the clip's first pass, and goes on rising.</summary>
    protected internal virtual void WhilePlaying(MotionPlayer player, float progress) { }

    protected internal virtual void WhenLeft(MotionPlayer player) { }

    internal bool Watches(int layer, MotionState state) => Enabled && layer == Layer && Array.IndexOf(States, state.Name) >= 0;
}
