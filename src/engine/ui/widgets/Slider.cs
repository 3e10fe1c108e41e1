namespace Kavo.Engine;

/// <summary>A value from 0 to 1 that is set by pressing or dragging along the frame.</summary>
public sealed class Slider : Widget, IDragTarget
{
    [Authored] private float share;

    [Authored] public Image? Bar { get; set; }
    [Authored] public Frame? Knob { get; set; }

    /// <summary>Raised for every change, also one made by code.</summary>
    [Authored] public Signal<float> Changed { get; private set; } = new();

    public float Value
    {
        get => share;
        set
        {
            float before = share;
            share = Maths.Saturate(value);
            Show();
            if (share != before)
                Changed.Raise(share);
        }
    }

    public override void Pressed(PointerEvent pointer)
    {
        base.Pressed(pointer);
        Dragged(pointer);
    }

    public void Dragged(PointerEvent pointer)
    {
        if (Interactable && Owner.Get<Frame>()?.ScreenRect is { } track)
            Value = Maths.Progress(track.X, track.Max.X, pointer.Position.X);
    }

    protected override void WhenCreated() => Show();

    private void Show()
    {
        Bar?.Fill = share;
        Knob?.AnchorMin = Knob.AnchorMax = new Vector2(share, 0.5f);
    }
}
