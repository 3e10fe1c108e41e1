using KavoGame;

namespace Kavo.Content;

/// <summary>Where items are found. Most locations fill again at night, once they have been emptied.</summary>
public static class Loot
{
    private const int Endless = -1;

    private static readonly string[] Woodland = ["Stick", "Weeds", "Stone", "Berries", "Wood", "Mushroom", "Herb", "Sapling", "Flint", "Brambles", "Outcrop", "Toadstool"];
    private static readonly string[] Household = ["Beans", "Cloth", "CleanWater", "Bandage", "Bottle", "Pills", "Rope", "Apple", "Cap", "Scrap"];

    /// <summary>What lies about in the open, by the ground it lies on.</summary>
    private static readonly string[] Thicket = ["Stick", "Stick", "Wood", "Mushroom", "Herb", "Berries", "Toadstool", "Sapling"];
    private static readonly string[] Meadow = ["Weeds", "Weeds", "Stick", "Stone", "Berries", "Herb", "Flint"];
    private static readonly string[] Waterside = ["Weeds", "Flint", "Stone", "MurkyWater", "Bottle"];
    private static readonly string[] Wasteland = ["Scrap", "Bottle", "Stone", "Stick"];

    /// <summary>What grows or falls in the wild, and so never lies on a road: logs and tough grass on the highway looked dropped there.</summary>
    private static readonly HashSet<string> Wild = [.. Woodland, .. Thicket, .. Meadow];

    /// <summary>The spacing of the finds in the open: about one in reach of every few steps off the paths.</summary>
    private const float ForageMetres = 15;

    /// <summary>Where the young trees and rocks by the wreck come up: this far from its middle, within this of their spot.</summary>
    private const float WreckStandingMetres = 10, WreckStandingRadius = 3;

    public static void Lay(PosConfig positions, Grounds grounds, IEnumerable<Vector3> rooms)
    {
        void Put(string tid, Vector3 point, float radius = 0, float rate = 1, int times = Endless)
        {
            // A find comes up anywhere in the square of its radius. What grows or falls in the wild would look dropped on the
            // asphalt, so the square of one moves off the road, away from it.
            float reach = radius * MathF.Sqrt(2) + 1;
            if (Wild.Contains(tid) && Roads.NearestAsphalt(point, reach) is ({ } middle, var edge) && edge > 0)
                point = Land.OnGround(point + (point.WithY(0) - middle).Normalized() * (reach - edge));
            positions.AddItemLoc(tid, point, tid is "Stick" or "Weeds" or "Berries" ? 3 : tid is "Stone" or "Wood" or "Cloth" ? 2 : 1, radius, rate, times);
        }

        void Strew(Place place, int each, params string[] tids)
        {
            foreach (string tid in Enumerable.Repeat(tids, each).SelectMany(round => round))
                Put(tid, place.At(), place.Radius * 0.6f, rate: 0.85f);
        }

        // All that the first fire and the first meal need lies in sight of the start.
        foreach ((string tid, float x, float z) in new[]
        {
            ("CleanWater", -1.1f, 1.5f), ("Beans", -3.2f, 0.6f), ("Stick", 2.8f, 2.2f), ("Stick", 4, -2), ("Weeds", -1.5f, -2.5f), ("Weeds", 5.5f, 1),
            ("Stone", 1.5f, -3.5f), ("Stone", -5, -2), ("Flint", 7, -1.5f), ("Berries", -7, -0.5f), ("Mushroom", -10, -3), ("Cloth", 0, 3.6f), ("Cap", -5.6f, 0.8f),
        })
        {
            Put(tid, Place.Wreck.At(x, z), times: 1);
        }

        Put("Workbench", Place.Camp.At(6, 5), times: 1);
        Put("Box", Place.Camp.At(6.2f, 2.4f), times: 1);
        Put("Radio", Place.Camp.At(-3.2f, 6.4f), times: 1);
        Put("Well", Place.Camp.At(-5, -6), times: 1);
        Put("Well", Place.Shore.At(-3, 3), times: 1);
        Put("Well", Place.Farm.At(4, -12), times: 1);

        Strew(Place.Wreck with { Radius = 34 }, 2, "Wood", "Stick", "Weeds");
        foreach ((string tid, float yaw) in new[] { ("Sapling", 100f), ("Outcrop", 125f), ("Sapling", 235f), ("Outcrop", 260f) })
            Put(tid, AwayFromStart(yaw), WreckStandingRadius, rate: 0.85f);
        Strew(Place.Camp with { Radius = 50 }, 3, "Stick", "Weeds", "Stone", "Wood", "Berries", "Herb");
        Strew(Place.Forest with { Radius = 50 }, 4, "Sapling", "Wood", "Mushroom", "Toadstool", "Herb", "Berries", "Brambles");
        Strew(Place.Shore, 3, "Weeds", "Flint", "Bottle", "MurkyWater");
        Strew(Place.Quarry, 5, "Stone", "IronOre", "Outcrop", "Flint");
        Strew(Place.Farm, 3, "Corn", "Corn", "Apple", "Hide", "RawMeat", "Plank", "Rope");
        Strew(Place.Station, 2, "Scrap", "Barrel", "Bottle", "Beans", "CleanWater");
        Strew(Place.Village, 2, "Cloth", "Scrap", "Plank", "Barrel", "Apple");
        Strew(Place.Checkpoint, 1, "Medkit", "GasMask", "Parka", "Antidote", "Beans", "Barrel", "Trap");
        Strew(Place.Dump, 4, "Scrap", "Barrel", "Bottle");
        Strew(Place.Depot, 2, "Iron", "Medkit", "Antidote", "Barrel");

        foreach ((Vector3 point, Dice dice) in Wilds.Spots(31, ForageMetres))
        {
            if (Land.IsOpen(point) && Land.FromCliffs(point) > 6 && grounds.UseAt(point) != Grounds.Use.Covered && !Place.All.Any(place => place.DistanceTo(point) < place.Radius))
                Put(dice.Pick(ForageOf(point)), Land.OnGround(point), radius: 4, rate: 0.6f);
        }

        foreach ((int i, Vector3 sight) in grounds.Sights.Index())
        {
            for (int k = 0; k < 4; k++)
                Put(Woodland[(5 * i + 7 * k) % Woodland.Length], sight, radius: 12, rate: 0.8f);
        }
        foreach ((int i, Vector3 room) in rooms.Index())
            Put(Household[i % Household.Length], room, radius: 0.7f, rate: 0.8f);

        // The guide's fire, bench and floor take more stone and wood than lies by the wreck at first; these come back at
        // night once taken, so that no order of play uses up what it needs.
        foreach (string tid in new[] { "Stone", "Stone", "Flint" })
            Put(tid, Place.Wreck.At(), radius: 12);
        Put("Sapling", AwayFromStart(210), WreckStandingRadius);
    }

    /// <summary>
    /// South of the highway by the wreck, clear of its guard rails, and far enough from where a new game starts that no
    /// young tree or rock comes up between the camera and the player.
    /// </summary>
    private static Vector3 AwayFromStart(float yaw) => Place.Wreck.At() + Polar(yaw, WreckStandingMetres);

    private static string[] ForageOf(Vector3 point) =>
        Turf.Blight(point) > 0.2f ? Wasteland
        : Land.FromLake(point) < 12 ? Waterside
        : Turf.Woodland(point) > 0.45f ? Thicket
        : Meadow;
}
