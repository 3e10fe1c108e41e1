namespace Kavo.Engine;

/// <summary>A component that takes part in the frame's animation step.</summary>
public abstract class Animated : Component
{
    private protected Animated() { }

    internal bool IsListed { get; set; }

    /// <summary>One frame's work. False drops the component from the step until it asks to be listed again.</summary>
    internal abstract bool Animate();

    protected override void WhenEnabled() => Animations.List(this);
}
