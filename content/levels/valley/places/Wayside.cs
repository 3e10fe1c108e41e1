/*
 * Furnishes the land outside the places in two passes over one shared Grounds. Lay first runs
 * Highway, which sets out roadside objects along the road's steps, and then scatters small sights
 * over the country. The second pass reads the uses and sights that Grounds already records, so the
 * highway must be laid before it. Each sight is recorded at once, and that spaces out the ones
 * that follow.
 */
using static Kavo.Content.Grounds;

namespace Kavo.Content;

/// <summary>What lies between the places: the highway's furniture, and small sights so that no walk is long without one.</summary>
public static class Wayside
{
    /// <summary>From anywhere, something worth walking to is within this.</summary>
    private const float FarthestSightMetres = 52;

    /// <summary>
    /// Lay takes these in turn by the number of sights so far, so a new entry changes which sight
    /// falls at almost every spot.
    /// </summary>
    private static readonly Action<Grounds, Vector3, Dice>[] Sights = [Campsite, Ruin, Hide, StoneRing, Woodcutters, Stranded];

    public static void Lay(Grounds grounds)
    {
        Highway(grounds);
        var dice = new Dice(40);
        // Sorting draws a seed for each of the 10,000 grid points before the loop body first runs.
        // The sights then draw from the same dice, so another grid size changes their looks as
        // well as their places.
        IEnumerable<Vector3> candidates = Enumerable.Range(0, 100 * 100).Select(i => new Vector3(i % 100, 0, i / 100) * Land.Size / 100).OrderBy(_ => dice.Seed());
        foreach (Vector3 point in candidates)
        {
            // Candidates lie at height 0 and recorded sights on the ground, so the height is
            // dropped to compare distances on the flat.
            bool isLonely = Place.All.All(place => place.DistanceTo(point) > place.Radius + 30)
                && grounds.Sights.All(sight => Vector3.Distance(sight.WithY(0), point) > FarthestSightMetres);
            // Integer division gives two rings of eight points: i = 0 to 7 at 3.5 m and i = 8 to
            // 15 at 7 m.
            if (!isLonely || !Enumerable.Range(0, 16).Select(i => point + Polar(45 * i, 3.5f + i / 8 * 3.5f)).All(IsRoom))
                continue;

            Sights[grounds.Sights.Count % Sights.Length](grounds, point, dice);
            grounds.Take(point, 7, Use.Clear);
            grounds.Sights.Add(Land.OnGround(point));
        }

        bool IsRoom(Vector3 point) => Land.IsOpen(point) && Land.SlopeAt(point).Length() < 0.13f && grounds.UseAt(point) == Use.Free;
    }

    private static void Highway(Grounds grounds)
    {
        Shape pole = RoadGear.PowerPole(), post = RoadGear.MarkerPost(), rail = RoadGear.GuardRail();
        var steps = Roads.Highway.Steps.Where(step => Land.FromCliffs(step.Point) > 0).ToArray();
        var dice = new Dice(41);
        foreach ((int i, (Vector3 point, Vector3 right, float yaw)) in steps.Index())
        {
            bool IsVerge(Vector3 spot) => Place.All.All(place => place.DistanceTo(spot) > place.Radius) && grounds.UseAt(spot) != Use.Covered;

            // The numbers i count the steps left after the cliff filter. Poles stand at every 22nd
            // step, rails at 0, 3, 6, 9 and 12 of each 60. Step 12 also suits a post, which it
            // gets only if the rail finds no verge.
            if (i % 22 == 0 && IsVerge(point - right * 8))
                grounds.Put(pole, point - right * 8, yaw);
            if (i % 60 < 15 && i % 3 == 0 && IsVerge(point + right * 6.5f))
                grounds.Put(rail, point + right * 4.9f, yaw);
            else if (i % 8 == 4)
                grounds.Put(post, point - right * 4.7f, yaw, layer: Layers.Small);
            // Vehicles come at steps 20, 51, 82 and so on. Step 51 divides by three, so it gets a
            // pickup, and being odd it is turned round.
            if (i % 31 == 20 && Place.All.All(place => place.DistanceTo(point) > place.Radius + 8))
                grounds.Put((i % 3 == 0 ? Vehicles.Pickup(i) : Vehicles.Car(i)).Solid(0.92f), point + right * dice.Pick(-2.4f, 2.4f), yaw + dice.Spread(25) + i % 2 * 180);
            if (i % 7 == 0)
                grounds.Strew(RoadGear.Litter, point, radius: 5, count: 1);
        }
        // Needs at least one step left by the filter. The far tunnel is turned by 180 degrees to
        // mirror the near one.
        grounds.Put(RoadGear.Tunnel(), steps[0].Point, steps[0].Yaw);
        grounds.Put(RoadGear.Tunnel(), steps[^1].Point, steps[^1].Yaw + 180);
    }

    private static void Campsite(Grounds grounds, Vector3 point, Dice dice)
    {
        float yaw = dice.Angle();
        grounds.Put(CampGear.Tent(dice.Pick(Palette.Blue, Palette.Orange, Palette.Teal)).Solid(0.65f), point + Polar(yaw, 4), yaw + 180, use: Use.Covered);
        grounds.Put(CampGear.Hearth(), point + Polar(yaw + 150, 1.5f), use: Use.Covered);
        grounds.Strew(RoadGear.Litter, point, radius: 3, count: 3);
    }

    private static void Ruin(Grounds grounds, Vector3 point, Dice dice) => grounds.Put(Works.Ruin(dice.Seed()).At(y: -0.3f), point, dice.Angle());

    private static void Hide(Grounds grounds, Vector3 point, Dice dice) =>
        grounds.Put(Works.Tower(Palette.Deadwood, Palette.Moss), point + Polar(dice.Angle(), 3.5f), dice.Angle(), Use.Clear);

    private static void StoneRing(Grounds grounds, Vector3 point, Dice dice)
    {
        for (int i = 0; i < 7; i++)
            grounds.Put(Rocks.Crag(dice.Seed()).Scaled(0.28f, 0.55f, 0.25f).Solid(0.7f), point + Polar(360f * i / 7, 5), dice.Angle());
    }

    private static void Woodcutters(Grounds grounds, Vector3 point, Dice dice)
    {
        grounds.Put(FarmGear.LogPile(), point + Polar(0, 3.5f), dice.Angle());
        // The log pile at 0 degrees and stumps at 72, 144, 216 and 288 share the circle evenly.
        for (int i = 1; i < 5; i++)
            grounds.Put(Timber.Stump(i).Solid(0.5f), point + Polar(72 * i, dice.Between(3, 6)), dice.Angle());
    }

    private static void Stranded(Grounds grounds, Vector3 point, Dice dice)
    {
        grounds.Put(Vehicles.Pickup(dice.Count(0, 5)).At(y: -0.12f).Solid(0.92f), point + Polar(40, 3.5f), dice.Angle());
        grounds.Put(RoadGear.Tyres(), point + Polar(200, 3));
    }
}
