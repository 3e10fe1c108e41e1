namespace Kavo.Engine;

/// <summary>Places or sizes frames before each drawing.</summary>
public abstract class Layout : Component
{
    private protected Frame Frame => field ??= Owner.GetOrAdd<Frame>();

    /// <summary>May also be called to have the result before the frame is drawn.</summary>
    public abstract void Arrange();

    private protected static Frame? Shown(Transform child) => child.Owner.Active ? child.Owner.Get<Frame>() : null;
}
