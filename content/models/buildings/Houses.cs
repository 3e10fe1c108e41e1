/*
 * Composes each building as a Structure: a body of Masonry walls, furniture and room mounts, and a
 * separate roof lifted to the walls' height. Masonry.Room puts the door wall at +Z, and all
 * positions are measured from the middle of the floor. Pitched supplies the gable roofs, while the
 * shop has a flat one that carries its sign. Anything moved inside a room must leave its mount
 * free.
 */
using static Kavo.Content.Furniture;

namespace Kavo.Content;

/// <summary>The buildings that can be walked into. Their doors are in front, and they stand on level ground.</summary>
public static class Houses
{
    /// <summary>Marks a free spot of each room, which the baker proves can be walked to.</summary>
    public const string RoomMount = "room";

    /// <summary>A living room with a kitchen, and a bedroom behind an inner door.</summary>
    public static Structure Cottage(int seed)
    {
        var dice = new Dice(seed);
        Color[] plasters = [Palette.Plaster, Color.Hex(0xD9B77A), Color.Hex(0x9DB8B5), Palette.Brick, Color.Hex(0xD8A590)];
        // A seed must not be negative, or the remainder is a negative index and throws; seed 7
        // takes the plaster at index 2. The picks that follow draw from one Dice, so reordering
        // them changes the look of existing seeds.
        var walls = new Masonry(plasters[seed % plasters.Length], dice.Pick(Palette.White, Palette.Walnut));
        Color cloth = dice.Pick(Palette.Red, Palette.Teal, Palette.Navy, Palette.Olive), tiles = dice.Pick(Palette.RoofTile, Palette.Slate, Palette.Rust);
        // The inner wall is a recoloured copy, so the outer walls keep their plaster; its 6.8
        // length runs slightly into the walls at both ends. The chair on its side is lifted by
        // 0.25, since half its 0.42 width would otherwise be under the floor.
        Shape body = Group(
            walls.Room(10, 7, Palette.Plank, door: -1.6f, frontWindows: [-3.7f, 3]),
            (walls with { Color = Palette.Paper }).Wall(6.8f, door: -1.2f).Turned(yaw: 90).At(x: 1.2f),
            Mount(RoomMount).At(-3.4f, 0, -1.6f),
            Mount(RoomMount).At(3, 0, 0.6f),
            Kitchen().At(-3.6f, 0, -3),
            Table().At(-1.6f, 0, -0.6f),
            Chair().Turned(yaw: 170).At(-1.9f, 0, 0.1f),
            Chair().Turned(roll: 90, yaw: 40).At(-0.6f, 0.25f, -1.6f),
            Sofa(cloth).Turned(yaw: 90).At(-4.35f, 0, 1.6f),
            Rug(cloth).Turned(yaw: 90).At(3.1f, 0, 1.2f),
            Bed(cloth).At(4.1f, 0, -2.3f),
            Wardrobe().At(2.1f, 0, -3.05f),
            Block(2.6f, 0.07f, 1.3f, Palette.StoneLight).At(-1.6f, 0, 4.25f));
        // The roof is made 7 wide and 10 deep and then turned, so the ridge follows the house's
        // long side. The chimney belongs to the roof so that both go together; it starts below the
        // tiles and comes out through them.
        return new(body, Group(
            Pitched(7, 10, rise: 2.1f, tiles, walls.Color).Turned(yaw: 90).At(y: walls.Height),
            Group(Block(0.7f, 2.4f, 0.7f, Palette.Brick), Block(0.85f, 0.14f, 0.85f, Palette.Stone).At(y: 2.4f)).At(-3.3f, 3.2f, -1.2f)));
    }

    public static Structure Cabin()
    {
        var walls = new Masonry(Palette.Bark, Palette.Deadwood, Height: 2.6f);
        // Gives four logs, centred at 0.425, 0.725, 2.175 and 2.475, which leaves the middle of
        // the wall open for windows. Each length is 0.8 more than its wall, so the ends cross at
        // the corners.
        Shape Logs(float length) => Rod(length, 0.17f, Palette.Bark * 1.15f).Centered().AlongX().Row(2, y: 0.3f).Row(2, y: 1.75f).At(y: 1.45f).Varied(0.1f);
        return new(
            Group(
                walls.Room(6, 5, Palette.Plank, door: -1, frontWindows: 1.6f),
                Mount(RoomMount),
                Logs(6.8f).At(z: -2.5f),
                Logs(5.8f).Turned(yaw: 90).At(x: 3).BothSides(),
                Bed(Palette.Army).At(2.2f, 0, -1.3f),
                Shelves(3).At(-1.6f, 0, -2.05f)),
            Pitched(5, 6, rise: 1.6f, Palette.Moss * 0.8f, Palette.Bark).Turned(yaw: 90).At(y: walls.Height));
    }

    public static Structure Barn()
    {
        var walls = new Masonry(Color.Hex(0x9C3B2C), Palette.White, Height: 3.8f);
        // A doorway wider than the standard one rises to 0.4 below the wall's top, here 3.4. The
        // roof is not turned, because the barn is deeper than wide, so a gable stands over the
        // door.
        return new(
            Group(
                walls.Room(10, 14, Palette.Straw * 0.8f, door: 0, doorWidth: 4),
                Mount(RoomMount).At(z: -3),
                FarmGear.Bales().At(-3.4f, 0, -5.4f),
                FarmGear.Bales().Turned(yaw: 90).At(3.8f, 0, -2),
                Shelves(5).Turned(yaw: 90).At(-4.5f, 0, 2),
                CampGear.Crate().Solid().At(3.8f, 0, 4)),
            Pitched(10, 14, rise: 3, Palette.Slate, walls.Color).At(y: walls.Height));
    }

    public static Structure Shop(string sign, Color accent)
    {
        var walls = new Masonry(Palette.Paper, accent, Height: 3.1f);
        // The racks' seeds differ so that their goods do. The flat roof juts out 0.4 all round,
        // which puts its front at 4.4, and the sign at 4.42 stands just clear of it.
        return new(
            Group(
                walls.Room(11, 8, Palette.Concrete, door: 0, frontWindows: [-4, -2.6f, 2.6f, 4]),
                Mount(RoomMount).At(2, 0, -2.4f),
                Many(3, i => Shelves(i).At(-4.2f + 2 * i, 0, -3.5f)),
                Shelves(7).Turned(yaw: 90).At(-2.6f, 0, 0.4f),
                Group(Block(2.8f, 1, 0.7f, accent), Box(2.9f, 0.05f, 0.8f, Palette.Plank).At(y: 1.02f), Block(0.4f, 0.3f, 0.4f, Palette.Iron, 0.04f).At(0.6f, 1.04f))
                    .Solid().At(3.9f, 0, -0.6f)),
            Group(
                Block(11.8f, 0.75f, 8.8f, accent).PaintedFacing((0, 1, 0), Palette.Concrete),
                Block(1.4f, 0.6f, 1, Palette.Steel, 0.05f).At(-3, 0.75f, -1.5f),
                Lettering(sign, 0.48f, Palette.White).At(0, 0.38f, 4.42f)).At(y: walls.Height));
    }

    /// <summary>A gable roof with courses of tiles, whose ridge runs from back to front.</summary>
    private static Shape Pitched(float width, float depth, float rise, Color tiles, Color gable)
    {
        const int Courses = 7;
        // The run goes 0.45 past the wall to form the eaves. Width 7 and rise 2.1 give a slope of
        // about 31 degrees and a run of 3.95.
        float slope = MathF.Atan2(rise, width / 2) * Maths.DegreesPerRadian, run = width / 2 + 0.45f;
        // Each course drops with the roof's slope but lies 5 degrees flatter, so its lower edge
        // rides over the next one. The 1.25 covers both the overlap and the slant: at 31 degrees a
        // step is already 1.17 times as long along the roof, so a much steeper roof would open
        // gaps.
        return Group(
            GableRoof(width, rise, depth, tiles * 0.8f, gable),
            Many(Courses, i => Box(run / Courses * 1.25f, 0.07f, depth + 0.8f, tiles).Turned(roll: 5 - slope)
                .At((i + 0.5f) * run / Courses, rise + 0.22f - (i + 0.5f) * run / Courses * rise / (width / 2))).Varied(0.06f).BothSides(),
            Box(0.3f, 0.16f, depth + 0.85f, tiles * 0.75f).At(y: rise + 0.24f));
    }
}
