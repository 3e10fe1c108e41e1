using KavoGame;

namespace Kavo.Content;

/// <summary>
/// The level ground at the camp that is kept clear to build a shelter on, pegged out with a line, and the first blocks,
/// a crowbar and the makings of a campfire lying by it. The camp's hammer lies at the workbench.
/// </summary>
public static class BuildingPlot
{
    /// <summary>Four floors a side.</summary>
    public const float SideMetres = 4 * Blocks.UnitMetres;

    /// <summary>
    /// South of the camp's middle, between the tracks that leave it east and south-west, and clear of its well. Its edges
    /// lie on the lines of the building units, which are counted from the graph's corner at the world's origin.
    /// </summary>
    public static Vector3 Middle => Place.Camp.At(3.6f, -12.4f);

    /// <summary>Floors laid on bare ground snap to units counted from the corner of the world's graph.</summary>
    public static void Stake(Grounds grounds)
    {
        grounds.Take(Middle, SideMetres * 0.75f, Grounds.Use.Covered);
        grounds.Put(Pegs(), Middle, use: Grounds.Use.Free);
    }

    /// <summary>
    /// Enough to close a room of two floors: five walls and the door. Beside them, the sticks, stones and flint of a
    /// campfire for the night, since the first fire, lit by the wreck to cook, is out by dusk.
    /// </summary>
    public static void Stock(PosConfig positions)
    {
        Vector3 corner = Middle + new Vector3(-SideMetres / 2 - 1.2f, 0, SideMetres / 2 + 0.4f);
        foreach ((string tid, int count, float x, float z) in new[]
        {
            ("WoodFloor", 2, 0, 0), ("WoodWall", 5, 1.4f, 0.5f), ("WoodDoor", 1, -0.2f, -1.4f), ("Crowbar", 1, 0.8f, -0.8f),
            ("Stick", 4, -0.9f, 0.9f), ("Stone", 2, -1.2f, -0.3f), ("Flint", 1, -0.7f, -1.3f),
        })
        {
            positions.AddItemLoc(tid, corner + new Vector3(x, 0, z), count, radius: 0, rate: 1, times: 1);
        }
    }

    /// <summary>A peg at each corner and in the middle of each side, with a line between them at shin height.</summary>
    private static Shape Pegs()
    {
        const float Half = SideMetres / 2 + 0.3f, LineHeight = 0.4f;
        var dice = new Dice(5);
        Shape Peg() => Group(Rod(0.55f, 0.045f, dice.Shade(Palette.Ash), sides: 5, topRadius: 0.035f), Box(0.1f, 0.07f, 0.1f, Palette.Ember).At(y: 0.5f))
            .Turned(pitch: dice.Spread(5), roll: dice.Spread(5));
        Vector3[] corners = [new(-Half, 0, -Half), new(Half, 0, -Half), new(Half, 0, Half), new(-Half, 0, Half)];
        Vector3[] pegs = [.. corners.SelectMany((corner, i) => new[] { corner, (corner + corners[(i + 1) % 4]) / 2 })];
        return Group(
            Group(pegs.Select(peg => Peg().At(peg))),
            Group(pegs.Select((peg, i) => Tube(
                Arc(peg.WithY(LineHeight), Vector3.Lerp(peg, pegs[(i + 1) % pegs.Length], 0.5f).WithY(LineHeight - 0.06f), pegs[(i + 1) % pegs.Length].WithY(LineHeight)),
                0.016f, Palette.Rope, sides: 3))));
    }
}
