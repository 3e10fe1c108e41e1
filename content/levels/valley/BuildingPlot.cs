using KavoGame;

namespace Kavo.Content;

/// <summary>
/// The level ground at the camp that is kept clear to build a shelter on, pegged out with a line, and the first blocks
/// and a crowbar lying by it. The camp's hammer lies at the workbench.
/// </summary>
public static class BuildingPlot
{
    /// <summary>Four floors a side.</summary>
    public const float SideMetres = 4 * Blocks.UnitMetres;

    /// <summary>South of the camp's middle, between the tracks that leave it east and south-west, and clear of its well.</summary>
    public static Vector3 Middle => Place.Camp.At(4, -13);

    public static void Stake(Grounds grounds)
    {
        grounds.Take(Middle, SideMetres * 0.75f, Grounds.Use.Covered);
        grounds.Put(Pegs(), Middle, use: Grounds.Use.Free);
    }

    public static void Stock(PosConfig positions)
    {
        Vector3 corner = Middle + new Vector3(-SideMetres / 2 - 1.2f, 0, SideMetres / 2 + 0.4f);
        foreach ((string tid, int count, float x, float z) in new[]
        {
            ("WoodFloor", 2, 0, 0), ("WoodWall", 3, 1.4f, 0.5f), ("WoodDoor", 1, -0.2f, -1.4f), ("Crowbar", 1, 0.8f, -0.8f),
        })
        {
            positions.AddItemLoc(tid, corner + new Vector3(x, 0, z), count, radius: 0, rate: 1, times: 1);
        }
    }

    private static Shape Pegs()
    {
        const float Half = SideMetres / 2 + 0.3f, LineHeight = 0.32f;
        Shape peg = Group(Rod(0.45f, 0.035f, Palette.Ash, sides: 5, topRadius: 0.028f), Box(0.08f, 0.05f, 0.08f, Palette.Ember).At(y: 0.42f)).Turned(roll: 4);
        Spot[] corners = [(-Half, LineHeight, -Half), (Half, LineHeight, -Half), (Half, LineHeight, Half), (-Half, LineHeight, Half)];
        return Group(
            Group(corners.Select(corner => peg.At(corner.Position.WithY(0)))),
            Group(corners.Select((corner, i) => Tube(Arc(corner, Vector3.Lerp(corner, corners[(i + 1) % 4], 0.5f) - Vector3.Up * 0.05f, corners[(i + 1) % 4]), 0.008f, Palette.Rope, sides: 3))));
    }
}
