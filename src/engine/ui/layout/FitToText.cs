namespace Kavo.Engine;

/// <summary>Sizes its frame to a label, which is its own or one stretched inside it: the height if that wraps, else the width.</summary>
public sealed class FitToText : Layout
{
    [Authored] public Label Label { get; set; } = null!;

    public override void Arrange()
    {
        int axis = Label.Wraps ? 1 : 0;
        Frame.ExtraSize += Vector2.Zero.WithElement(axis, Label.PreferredSize[axis] - Label.Frame.Size[axis]);
    }
}
