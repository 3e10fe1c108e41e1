namespace FrameWork;

/// <summary>Shows an object only while a camera sees the view on this one.</summary>
public sealed class VisibleSwitch : Component
{
    [Authored] public SceneObject? entity;

    protected override void WhenCreated() => Owner.Get<View>()?.VisibilityChanged += visible => entity?.Active = visible;
}
