namespace Kavo.Engine;

/// <summary>Slides a long content, which hangs from the frame's top left corner, by drag and by the wheel.</summary>
public sealed class ScrollView : Component, IDragTarget, IScrollTarget
{
    private const float UnitsPerNotch = 60;

    [Authored] public Frame Content { get; set; } = null!;
    [Authored] public bool IsSideways { get; set; }

    /// <summary>A bar whose anchors show which part is in view. It is hidden while everything is.</summary>
    [Authored] public Frame? Thumb { get; set; }

    /// <summary>Canvas units from the content's start to the view's.</summary>
    public float Distance
    {
        get => IsSideways ? -Content.Offset.X : Content.Offset.Y;
        set
        {
            float distance = Math.Clamp(value, 0, MathF.Max(Content.Size[Axis] - ViewLength, 0));
            Content.Offset = Content.Offset.WithElement(Axis, IsSideways ? -distance : distance);
        }
    }

    private int Axis => IsSideways ? 0 : 1;
    private float ViewLength => Owner.GetOrAdd<Frame>().Size[Axis];

    void IDragTarget.Dragged(PointerEvent pointer) => Distance += (IsSideways ? -pointer.Movement.X : pointer.Movement.Y) / Canvas.Scale;

    void IScrollTarget.Scrolled(float notches) => Distance -= notches * UnitsPerNotch;

    protected internal override void LateUpdate()
    {
        // The content may have shrunk.
        Distance += 0;
        float length = Content.Size[Axis];
        Thumb?.Owner.Active = length > ViewLength;
        if (Thumb is not { Owner.Active: true })
            return;

        (float from, float to) = (Distance / length, (Distance + ViewLength) / length);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Axis, IsSideways ? from : 1 - to);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Axis, IsSideways ? to : 1 - from);
    }
}
