namespace Kavo.Content;

/// <summary>A building, whose roof is apart so that it can fade while the player is under it.</summary>
public sealed record Structure(Shape Body, Shape Roof);

/// <summary>Walls with doorways and windows. A wall runs along X and faces forward.</summary>
public sealed record Masonry(Color Color, Color Trim, float Height = 2.9f)
{
    /// <summary>Wide enough for two cells of the navigation grid, however it is turned.</summary>
    private const float DoorWidth = 1.8f;

    private const float DoorHeight = 2.25f;
    private const float Thickness = 0.24f;

    public Shape Wall(float length, float? door = null, float doorWidth = DoorWidth, params float[] windows)
    {
        Shape panes = Group(windows.Select(x => Window().At(x, 1.65f)));
        if (door is not { } at)
            return Stretch(-length / 2, length / 2) + panes;

        float lintel = Height - (doorWidth > DoorWidth ? 0.4f : Height - DoorHeight);
        return Group(
            Stretch(-length / 2, at - doorWidth / 2),
            Stretch(at + doorWidth / 2, length / 2),
            Block(doorWidth, Height - lintel, Thickness, Color).At(at, lintel),
            Block(0.12f, lintel, Thickness + 0.08f, Trim).Row(2, x: doorWidth).At(at),
            Block(doorWidth + 0.2f, 0.14f, Thickness + 0.1f, Trim).At(at, lintel - 0.02f),
            panes);
    }

    /// <summary>Four walls with a door in front, on a floor of boards or slabs.</summary>
    public Shape Room(float width, float depth, Color floor, float door, float doorWidth = DoorWidth, params float[] frontWindows) => Group(
        Many((int)(width / 0.5f), i => Block(0.49f, 0.05f, depth, floor).At(x: (i + 0.5f) * 0.5f - width / 2)).Varied(0.05f),
        Wall(width, door, doorWidth, frontWindows).At(z: depth / 2),
        Wall(width, windows: [-width / 4, width / 4]).At(z: -depth / 2),
        Wall(depth, windows: 0).Turned(yaw: 90).At(x: width / 2).BothSides(),
        Block(0.34f, Height + 0.01f, 0.34f, Trim).At(width / 2, 0, depth / 2).BothSides().BothEnds());

    private Shape Stretch(float from, float to) => Group(
        Block(to - from, Height, Thickness, Color).Dimmed(0.12f).Solid(),
        Block(to - from, 0.42f, Thickness + 0.06f, Palette.Stone)).At(x: (from + to) / 2);

    private Shape Window() => Group(
        Box(1.2f, 1.1f, Thickness + 0.05f, Trim),
        Box(0.46f, 0.42f, Thickness + 0.07f, Palette.DarkGlass).PaintedByHeight(Palette.DarkGlass, Palette.Glass).Row(2, x: 0.53f).Row(2, y: 0.49f),
        Box(1.36f, 0.07f, Thickness + 0.2f, Trim).At(y: -0.57f));
}
