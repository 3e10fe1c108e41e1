namespace Kavo.Engine;

/// <summary>Puts the active children in equal cells, row by row from the top left, and takes the height of the rows.</summary>
public sealed class GridLayout : Layout
{
    [Authored] public Vector2 Cell { get; set; }
    [Authored] public float Gap { get; set; }
    [Authored] public int Columns { get; set; } = 1;

    public override void Arrange()
    {
        int count = 0;
        foreach (Transform child in Transform.ChildSpan)
            count += Shown(child) is null ? 0 : 1;
        Vector2 pitch = Cell + new Vector2(Gap);
        Frame.Size = Frame.Size with { Y = MathF.Max((count + Columns - 1) / Columns * pitch.Y - Gap, 0) };

        Rect area = Frame.Rect;
        int index = 0;
        foreach (Transform child in Transform.ChildSpan)
        {
            if (Shown(child) is not { } frame)
                continue;

            (int row, int column) = Math.DivRem(index++, Columns);
            frame.Size = Cell;
            frame.Place = new Vector2(area.X + column * pitch.X, area.Max.Y - row * pitch.Y - Cell.Y) + Cell * frame.Pivot;
        }
    }
}
