using KavoGame;

namespace Kavo.Content;

/// <summary>
/// Where the dead and the traders are found. Most of the dead come back at night once their place is empty; some walk
/// in at a time of day; the brutes are few and come back only so often. The wreck stays clear of all of them.
/// </summary>
public static class Hordes
{
    private const int Endless = -1;

    /// <summary>A patrol stays well inside what a path search can cross.</summary>
    private const float PatrolMetres = 7;

    /// <summary>Each place's clear middle, where nothing stands in a spawning body's way.</summary>
    private const float ClearMetres = 16;

    /// <summary>How far a sleeping body keeps from the edge of anything put on the ground: its own half width and a little.</summary>
    private const float RoomMetres = 0.7f;

    /// <summary>How far apart two locations of the dead lie, so that two bodies that sleep on them never stand in each other.</summary>
    private const float ApartMetres = 1.6f;

    /// <summary>The rings round a drawn point on which open ground is looked for, and their spacing.</summary>
    private const int Rings = 8;
    private const float RingMetres = 0.6f;

    public static void Lay(PosConfig positions, Grounds grounds)
    {
        var dice = new Dice(seed: 41);
        List<Vector3> standing = [];

        void Put(string tid, Vector3 point, TimeNode time = TimeNode.NONE, float rate = 1, int times = Endless, float radius = PatrolMetres) =>
            positions.AddMonsterLoc(tid, Land.OnGround(point), radius, time, rate, times);

        // The dead sleep where they are put until their minds wake, and nothing parts them then: each is put on the open
        // ground nearest to where it was drawn, clear of what stands there and of the others.
        void PutDead(string tid, Vector3 point, TimeNode time = TimeNode.NONE, float rate = 1, int times = Endless)
        {
            Vector3 open = Open(point);
            standing.Add(open);
            Put(tid, open, time, rate, times);
        }

        Vector3 Open(Vector3 drawn)
        {
            for (int ring = 0; ring <= Rings; ring++)
            {
                int steps = Math.Max(1, 6 * ring);
                for (int step = 0; step < steps; step++)
                {
                    Vector3 point = drawn.WithY(0) + Shapes.Polar(step * 360f / steps + 30 * ring, ring * RingMetres);
                    if (Land.IsOpen(point) && grounds.IsClearOfThings(point, RoomMetres)
                        && standing.TrueForAll(other => Vector3.DistanceSquared(other.WithY(0), point) >= ApartMetres * ApartMetres))
                        return point;
                }
            }
            return drawn;
        }

        // Some of a group of the dead at a place, strewn over its clear middle, by one rule.
        void Gather(Place place, int count, string tid, TimeNode time = TimeNode.NONE, float rate = 1, int times = Endless)
        {
            float reach = MathF.Min(ClearMetres, place.Radius * 0.6f - 2);
            for (int i = 0; i < count; i++)
                PutDead(tid, place.At() + dice.InDisc(reach), time, rate, times);
        }

        Put("Trader1", Place.Camp.At(-4, 3), times: 1, radius: 0);
        Put("Trader2", Place.Village.At(3.4f, -6), times: 1, radius: 0);

        Gather(Place.Station, 7, "Zombie1", rate: 0.8f);
        Gather(Place.Station, 2, "Zombie2", TimeNode.DUSK);
        Gather(Place.Station, 3, "Zombie1", TimeNode.NIGHT);

        Gather(Place.Village, 12, "Zombie1", rate: 0.75f);
        Gather(Place.Village, 4, "Zombie2", rate: 0.6f, times: 3);
        Gather(Place.Village, 2, "Zombie3", times: 2);
        Gather(Place.Village, 5, "Zombie1", TimeNode.NIGHT);
        Gather(Place.Village, 2, "Zombie2", TimeNode.NIGHT);
        Gather(Place.Village, 2, "Zombie1", TimeNode.DAWN);

        Gather(Place.Farm, 9, "Zombie1", rate: 0.8f);
        Gather(Place.Farm, 1, "Zombie3", TimeNode.DAY);
        Gather(Place.Farm, 1, "Zombie2", TimeNode.DUSK);
        Gather(Place.Farm, 4, "Zombie1", TimeNode.NIGHT);

        // The checkpoint is held: soldiers by day and night, brutes at the gate, runners at first light.
        Gather(Place.Checkpoint, 10, "Zombie4");
        Gather(Place.Checkpoint, 2, "Zombie3", times: 3);
        Gather(Place.Checkpoint, 2, "Zombie4", TimeNode.DAY);
        Gather(Place.Checkpoint, 4, "Zombie4", TimeNode.NIGHT);
        Gather(Place.Checkpoint, 2, "Zombie2", TimeNode.DAWN);

        foreach (Place poisoned in new[] { Place.Dump, Place.Depot })
        {
            Gather(poisoned, 6, "Zombie4", rate: 0.9f);
            Gather(poisoned, 2, "Zombie3", rate: 0.7f, times: 4);
            Gather(poisoned, 2, "Zombie4", TimeNode.NIGHT);
            Gather(poisoned, 1, "Zombie1", TimeNode.NIGHT);
        }

        // Stragglers on the highway east of the wreck, fewer by day than by night.
        (float X, float Z)[] highway = [(200, 309), (240, 326), (296, 328), (330, 322), (390, 308), (430, 298), (520, 298), (556, 299)];
        foreach ((float x, float z) in highway)
        {
            PutDead("Zombie1", new Vector3(x, 0, z + dice.Spread(3)), rate: 0.5f, times: 4);
            PutDead(dice.Chance(0.5f) ? "Zombie2" : "Zombie1", new Vector3(x + 12, 0, z + dice.Spread(3)), TimeNode.NIGHT);
        }
    }
}
