using KavoGame;

namespace Kavo.Content;

/// <summary>
/// Where the animals live: deer and rabbits in the forest and the meadows, goats and hens at the farm, wolves in the
/// forest and by the quarry, more of them at night, and rabbits along the lake shore. Grazers find weeds near home.
/// </summary>
public static class Herds
{
    /// <summary>No wolf comes this near the wreck, where a new game starts.</summary>
    public const float WreckSafeMetres = 70;

    private const int Endless = -1;

    /// <summary>Patrol radii stay well inside what one path search can cross.</summary>
    private const float PackRange = 10, HerdRange = 8, BurrowRange = 5, YardRange = 4;

    private static readonly Vector3[] Meadows = [new(210, 0, 300), new(300, 0, 255), new(390, 0, 230), new(420, 0, 370), new(250, 0, 410), new(150, 0, 350)];

    public static void Lay(PosConfig positions, Grounds grounds)
    {
        var dice = new Dice(seed: 41);
        Vector3 forest = Place.Forest.At(), quarry = Place.Quarry.At(), farm = Place.Farm.At();

        void Live(string tid, Vector3 point, float radius, TimeNode time = TimeNode.NONE, float rate = 1, int times = Endless) =>
            positions.AddMonsterLoc(tid, point, radius, time, rate, times);

        // Weeds that fill again at night, within a grazer's sight of its home.
        void Pasture(Vector3 point) => positions.AddItemLoc("Weeds", point, count: 3, radius: 5, rate: 0.8f, times: Endless);

        // A grazer finds weeds a few steps from home.
        void Graze(string tid, Vector3 home, float radius, TimeNode time = TimeNode.NONE, float rate = 1, int times = Endless)
        {
            Live(tid, home, radius, time, rate, times);
            Pasture(home + Shapes.Polar(dice.Angle(), 4));
        }

        // An open, walkable spot near a middle; wolves keep away from the wreck.
        Vector3 Near(Vector3 middle, float radius, bool hostile = false)
        {
            for (int attempt = 0; ; attempt++)
            {
                Vector3 point = Land.OnGround(middle + dice.InDisc(radius * (1 + attempt / 20f)));
                bool safe = !hostile || Place.Wreck.DistanceTo(point) > WreckSafeMetres;
                if (safe && Land.IsOpen(point) && grounds.UseAt(point) != Grounds.Use.Covered && point.X is > 10 and < 590 && point.Z is > 10 and < 590)
                    return point;
            }
        }

        // Packs roam the deep wood and the quarry's rim; at night more come out.
        for (int i = 0; i < 6; i++)
            Live("Wolf", Near(forest, 60, hostile: true), PackRange, rate: 0.8f);
        for (int i = 0; i < 4; i++)
            Live("Wolf", Near(forest, 70, hostile: true), PackRange, TimeNode.NIGHT);
        for (int i = 0; i < 2; i++)
            Live("Wolf", Near(forest, 50, hostile: true), PackRange, TimeNode.DUSK);
        for (int i = 0; i < 3; i++)
            Live("Wolf", Near(quarry, 40, hostile: true), PackRange, rate: 0.7f, times: 4);
        for (int i = 0; i < 3; i++)
            Live("Wolf", Near(quarry, 45, hostile: true), PackRange, TimeNode.NIGHT);

        // Deer browse the forest's edge and come out to the meadows at dawn.
        for (int i = 0; i < 8; i++)
            Graze("Deer", Near(forest + Shapes.Polar(45 * i, 80), 15), HerdRange, rate: 0.9f);
        foreach ((int i, Vector3 meadow) in Meadows.Index())
        {
            Graze("Deer", Near(meadow, 18), HerdRange, i % 2 == 0 ? TimeNode.DAWN : TimeNode.DAY);
            Graze("Deer", Near(meadow, 18), HerdRange, rate: 0.6f, times: 5);
        }

        // Goats in the paddock behind the cottage and round the yard; hens about the barn and the well.
        Vector3 paddock = Place.Farm.At(-20, -24);
        for (int i = 0; i < 7; i++)
            Graze("Goat", Near(paddock, 7), YardRange, i < 4 ? TimeNode.DAY : TimeNode.NONE, rate: 0.8f, times: 6);
        for (int i = 0; i < 6; i++)
            Graze("Goat", Near(farm + Shapes.Polar(60 * i + 30, 34), 6), HerdRange, rate: 0.85f);
        foreach ((float x, float z) in new[] { (-4f, 3f), (2f, -3f), (-9f, 13f), (-12f, 3f), (3f, 12f), (-2f, -10f), (12f, 2f), (-6f, -3f), (6f, 16f), (-14f, 9f) })
            Live("Hen", Near(Place.Farm.At(x, z), 1.5f), YardRange, x < 0 ? TimeNode.DAY : TimeNode.NONE, rate: 0.9f, times: x < 0 ? Endless : 8);

        // Rabbits in the undergrowth, in the meadows and along the lake shore.
        for (int i = 0; i < 8; i++)
            Live("Rabbit", Near(forest + Shapes.Polar(40 * i + 20, 45), 20), BurrowRange, i % 2 == 0 ? TimeNode.DAY : TimeNode.NONE, rate: 0.8f);
        foreach (Vector3 meadow in Meadows)
        {
            Live("Rabbit", Near(meadow, 20), BurrowRange, rate: 0.8f, times: 6);
            Live("Rabbit", Near(meadow, 20), BurrowRange, TimeNode.DAWN);
        }
        for (int i = 0; i < 10; i++)
        {
            Vector3 shore = Land.Lake + Shapes.Polar(i * 36 + dice.Spread(10), Land.LakeRadius + 10);
            Live("Rabbit", Near(shore, 6), BurrowRange, i % 3 == 0 ? TimeNode.DUSK : TimeNode.NONE, rate: 0.9f);
        }

        // Game for the guide's first hunt, a short walk from the wreck.
        Live("Rabbit", Near(Place.Wreck.At(12, -10), 4), BurrowRange);
        Live("Rabbit", Near(Place.Wreck.At(-11, -12), 4), BurrowRange);
    }
}
