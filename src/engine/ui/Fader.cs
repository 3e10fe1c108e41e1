namespace Kavo.Engine;

/// <summary>Fades an interface object with all below it, or lets fingers pass through them.</summary>
public sealed class Fader : Component, ITinting
{
    [Authored] public float Opacity { get; set; } = 1;
    [Authored] public bool CatchesPointer { get; set; } = true;

    Color ITinting.Tint => Color.White with { A = Opacity };
}

/// <summary>A component that multiplies the colours of its object and of all below it.</summary>
internal interface ITinting
{
    Color Tint { get; }
}
