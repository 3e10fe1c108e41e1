namespace Kavo.Engine;

/// <summary>Lines the active children up, downward or rightward. Across the line each keeps its own anchors.</summary>
public sealed class StackLayout : Layout
{
    [Authored] public bool IsRow { get; set; }
    [Authored] public float Gap { get; set; }

    /// <summary>The room before the first child and after the last.</summary>
    [Authored] public float Padding { get; set; }

    /// <summary>Whether the frame takes the length of its children.</summary>
    [Authored] public bool Fits { get; set; }

    /// <summary>Where children that don't fill the frame gather: 0 at its start, 1 at its end.</summary>
    [Authored] public float Alignment { get; set; }

    public override void Arrange()
    {
        int axis = IsRow ? 0 : 1;
        float length = -Gap;
        foreach (Transform child in Transform.ChildSpan)
            length += Shown(child) is { } frame ? frame.Size[axis] + Gap : 0;
        length = MathF.Max(length, 0) + 2 * Padding;
        if (Fits)
            Frame.Size = Frame.Size.WithElement(axis, length);

        Rect area = Frame.Rect;
        float done = Padding + (area.Size[axis] - length) * Alignment;
        foreach (Transform child in Transform.ChildSpan)
        {
            if (Shown(child) is not { } frame)
                continue;

            Rect rect = frame.Rect;
            frame.Place = frame.Place.WithElement(axis, IsRow ? area.X + done - rect.X : area.Max.Y - done - rect.Max.Y);
            done += rect.Size[axis] + Gap;
        }
    }
}
