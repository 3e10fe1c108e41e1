namespace Kavo.Engine;

/// <summary>What an interface object shows in its <see cref="Frame"/>. An object has at most one.</summary>
public abstract class Visual : Component
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether a finger stops here, even if the colour is clear, rather than reaching what lies behind.</summary>
    [Authored] public bool CatchesPointer { get; set; }

    public Frame Frame => field ??= Owner.GetOrAdd<Frame>();

    internal abstract void Draw(Rect rect, in Brush brush);
}
