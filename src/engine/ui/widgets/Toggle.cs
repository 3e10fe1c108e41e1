namespace Kavo.Engine;

/// <summary>A switch that a click turns on or off. It starts off.</summary>
public sealed class Toggle : Widget, IClickTarget
{
    [Authored] private bool isOn;

    /// <summary>Shown while the switch is on.</summary>
    [Authored] public SceneObject? Mark { get; set; }

    /// <summary>Raised for every change, also one made by code.</summary>
    [Authored] public Signal<bool> Changed { get; private set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            Mark?.Active = value;
            if (value != isOn)
                Changed.Raise(isOn = value);
        }
    }

    void IClickTarget.Click(PointerEvent pointer) => IsOn ^= Interactable;

    protected override void WhenCreated() => Mark?.Active = isOn;
}
