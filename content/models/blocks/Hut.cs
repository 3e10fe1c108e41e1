namespace Kavo.Content;

/// <summary>
/// A hut of two by two floors put together as the building tool places blocks: walls and a door on the floors' edges,
/// a stair on a porch of two more floors, and floors on the walls that its landing leads onto. It is for looking at the
/// blocks side by side.
/// </summary>
public static class Hut
{
    private const float Unit = Blocks.UnitMetres, Top = Blocks.FloorMetres;

    public static SceneObject Wooden() => Built("Wood", "Stone", doorOpen: true);

    public static SceneObject Stone() => Built("Stone", "Wood", doorOpen: false);

    private static SceneObject Built(string material, string other, bool doorOpen)
    {
        var hut = new SceneObject($"{material}Hut");
        void Put(string block, Vector3 at, int quarters = 0)
        {
            SceneObject placed = ((SceneObject)typeof(Blocks).GetMethod(block)!.Invoke(null, null)!).Spawn(hut.Transform);
            (placed.Transform.LocalPosition, placed.Transform.LocalRotation) = (at, Rotations.Euler(0, 90 * quarters, 0));
        }

        // On the edge that a floor's middle faces, by its turn: 0 faces +Z, 1 faces +X, 2 faces −Z, 3 faces −X.
        void Edge(string block, float x, float z, int quarters)
        {
            Vector3 facing = Polar(90 * quarters, 1);
            Put(block, new Vector3(x, Top, z) + facing * (Unit / 2 - Blocks.ThickMetres / 2), quarters);
        }

        float[] halves = [-Unit / 2, Unit / 2];
        foreach (float x in halves)
        {
            foreach (float z in halves)
            {
                Put(material + "Floor", new(x, 0, z));
                Put(material + "Floor", new(x, Top + Blocks.WallMetres, z));
            }
            Edge(x < 0 ? material + "Wall" : material + "Door", x, -Unit / 2, 2);
            Edge(material + "Wall", x, Unit / 2, 0);
            Edge(x < 0 ? other + "Wall" : material + "Wall", Unit / 2, x, 1);
            Edge(material + "Wall", -Unit / 2, x, 3);
            Put(material + "Floor", new(-Unit * 1.5f, 0, x));
        }

        // Stood on the porch's far floor facing +Z, the stair reaches back over both.
        Put(material + "Stair", new(-Unit * 1.5f, Top, 0));
        if (doorOpen)
            hut.Transform.FindNamed(Blocks.LeafName)!.LocalRotation = Rotations.Euler(0, Blocks.DoorOpenDegrees, 0);
        return hut;
    }
}
