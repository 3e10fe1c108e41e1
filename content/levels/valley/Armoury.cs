using KavoGame;

namespace Kavo.Content;

/// <summary>
/// Where weapons and rounds are found: tools where people worked, guns where people fought. By the wreck lie only a spear
/// and an axe; the heaviest guns wait where the guard or the poison is worst.
/// </summary>
public static class Armoury
{
    private const int Once = 1, Endless = -1;

    /// <summary>The rounds in one find, about a clip's worth.</summary>
    private static readonly Dictionary<string, int> Rounds = new() { ["PistolAmmo"] = 8, ["Shells"] = 5, ["RifleAmmo"] = 6, ["Rocket"] = 1, ["Grenade"] = 1 };

    public static void Lay(PosConfig positions)
    {
        void Put(string tid, Vector3 point, float radius = 0, float rate = 1, int times = Once) =>
            positions.AddItemLoc(tid, point, Rounds.GetValueOrDefault(tid, 1), radius, rate, times);

        // Rounds come back now and then, so that a gun once found stays of use.
        void Stock(Place place, float rate, params string[] tids)
        {
            foreach (string tid in tids)
                Put(tid, place.At(), place.Radius * 0.5f, rate, Endless);
        }

        Put("Spear", Place.Wreck.At(3.4f, -1.2f));
        Put("Axe", Place.Wreck.At(-2.6f, -3.4f));

        Put("Machete", Place.Camp.At(4.5f, 6.2f));
        Put("Hammer", Place.Camp.At(7.4f, 4.1f));
        Put("Bat", Place.Camp.At(-4.2f, 3.5f), radius: 3);
        Put("Spear", Place.Camp.At(-2, -4), radius: 6, rate: 0.7f, times: Endless);

        Put("Axe", Place.Farm.At(), Place.Farm.Radius * 0.5f);
        Put("Pickaxe", Place.Farm.At(), Place.Farm.Radius * 0.5f);
        Put("Hammer", Place.Farm.At(), Place.Farm.Radius * 0.5f);

        Put("Pickaxe", Place.Quarry.At(-4, 3));
        Put("Pickaxe", Place.Quarry.At(), Place.Quarry.Radius * 0.6f, rate: 0.5f, times: 3);
        Put("Crowbar", Place.Quarry.At(), Place.Quarry.Radius * 0.6f);

        Put("Crowbar", Place.Village.At(), Place.Village.Radius * 0.5f);
        Put("Bat", Place.Village.At(), Place.Village.Radius * 0.5f);
        Put("Machete", Place.Village.At(), Place.Village.Radius * 0.5f);
        Put("Pistol", Place.Village.At(), Place.Village.Radius * 0.4f);
        Stock(Place.Village, 0.6f, "PistolAmmo", "PistolAmmo", "Shells");

        Put("Pistol", Place.Station.At(), Place.Station.Radius * 0.5f);
        Put("Shotgun", Place.Station.At(), Place.Station.Radius * 0.5f);
        Stock(Place.Station, 0.6f, "PistolAmmo", "Shells", "Shells");

        Put("Rifle", Place.Checkpoint.At(), Place.Checkpoint.Radius * 0.4f);
        Put("Shotgun", Place.Checkpoint.At(), Place.Checkpoint.Radius * 0.4f);
        Put("SniperRifle", Place.Checkpoint.At(), Place.Checkpoint.Radius * 0.3f);
        Stock(Place.Checkpoint, 0.7f, "RifleAmmo", "RifleAmmo", "RifleAmmo", "Shells", "PistolAmmo", "Grenade", "Grenade");

        Put("Launcher", Place.Depot.At(), Place.Depot.Radius * 0.3f);
        Stock(Place.Depot, 0.5f, "Rocket", "Rocket", "RifleAmmo", "Grenade");
        Stock(Place.Dump, 0.5f, "Rocket", "Grenade", "Shells");
    }
}
