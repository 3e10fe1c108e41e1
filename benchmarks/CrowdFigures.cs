using FrameWork.PathFinding;
using Kavo.Play.Tests;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>
/// A whole headless frame at night while the player runs in a loop through a crowd: a few creatures awake round the
/// player, many more asleep far away, and a world strewn with items.
/// </summary>
internal static class CrowdFigures
{
    private const int Awake = 40;
    private const int Asleep = 260;
    private const int NearItems = 300;
    private const int FarItems = 1200;
    private const int Grown = 4;

    /// <summary>The awake and the near items lie within this of the loop's middle on both axes.</summary>
    private const float NearMetres = 20;

    /// <summary>The asleep and the far items lie farther than this from the middle on an axis: beyond a monster's waking reach of the loop.</summary>
    private const float FarMetres = 2 * NearMetres + 40;

    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 400;
    private const int Passes = 3;

    /// <summary>How fast the camera, and so the running player, turns: a loop of about twenty metres across.</summary>
    private const float TurnDegreesPerFrame = 0.5f;

    private static readonly string[] Creatures = ["Zombie1", "Zombie2", "Zombie3", "Zombie4", "Wolf", "Deer", "Goat", "Rabbit", "Hen", "Trader1", "Trader2"];
    private static readonly string[] Strewn = ["Stick", "Stone", "Weeds", "Berries", "Apple", "Wood", "Flint", "Mushroom"];

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        var random = new Random(1);
        Vector3 middle = HostPlayer.Instance.GetPos();
        BeNight(game);
        MonsterMnger.Instance.RemoveAll();
        ItemMnger.Instance.RemoveAll();

        PopulateCrowd(random, middle);
        game.Tap("run");
        InputQueue.PressKey(Key.W);

        // A first pass lets the code settle into its fastest form, which the later passes would otherwise be alone to have.
        Run(game);
        (double mean, double p99, double bytes) = Best(game);
        yield return ("crowd_frame_ms", mean);
        yield return ("crowd_frame_p99_ms", p99);
        yield return ("crowd_frame_bytes", bytes);

        Populate(random, middle, 0, Asleep * (Grown - 1), 0, FarItems * (Grown - 1));
        Run(game);
        yield return ("crowd_growth", Best(game).Mean / mean);
        InputQueue.ReleaseKey(Key.W);
    }

    /// <summary>The crowd of the first pass.</summary>
    internal static void PopulateCrowd(Random random, Vector3 middle) => Populate(random, middle, Awake, Asleep, NearItems, FarItems);

    private static void BeNight(PlayedGame game)
    {
        while (!Timing.Instance.IsNight)
        {
            Timing.Instance.data.timeOfDay += Timing.Instance.TimeToNext(Timing.Instance.data);
            game.Host.Step();
        }
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
    }

    private static void Populate(Random random, Vector3 middle, int awake, int asleep, int nearItems, int farItems)
    {
        for (int i = 0; i < awake + asleep; i++)
        {
            Monster monster = MonsterMnger.Instance.AddMonster(Creatures[i % Creatures.Length], locId: -1, steping: false);
            monster.AdjustStandPos(i < awake ? Near(random, middle) : Far(random, middle));
            monster.EnableAi(true);
        }
        for (int i = 0; i < nearItems + farItems; i++)
            ItemMnger.Instance.AddItem(Strewn[i % Strewn.Length], 1, AstarPath.GetNeareastPos(i < nearItems ? Near(random, middle) : Far(random, middle)));
    }

    private static Vector3 Near(Random random, Vector3 middle) => middle + Spread(random, NearMetres);

    private static Vector3 Far(Random random, Vector3 middle)
    {
        while (true)
        {
            Vector3 offset = Spread(random, 2.5f * FarMetres);
            if (MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) > FarMetres && AstarPath.GetNearestNode(middle + offset) is { Walkable: true })
                return middle + offset;
        }
    }

    private static Vector3 Spread(Random random, float reach) => new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 2 * reach;

    /// <summary>The quickest of a few passes, since the machine's other work can only slow one down.</summary>
    private static (double Mean, double P99, double Bytes) Best(PlayedGame game) => Enumerable.Range(0, Passes).Select(_ => Run(game)).MinBy(pass => pass.Mean);

    /// <summary>Runs the player round the loop, and times the frames after a warm-up.</summary>
    /// <remarks>The autosave's timer starts afresh, so that the frames are those between saves, which come seldom enough.</remarks>
    private static (double Mean, double P99, double Bytes) Run(PlayedGame game)
    {
        GameSaveMnger.Instance.canAutoSave = true;
        var frames = new double[MeasuredFrames];
        long allocated = 0;
        for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            KeepRunning();
            long bytes = GC.GetTotalAllocatedBytes(precise: true);
            long start = Stopwatch.GetTimestamp();
            game.Host.Step();
            if (i < 0)
                continue;

            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetTotalAllocatedBytes(precise: true) - bytes;
        }
        Array.Sort(frames);
        return (frames.Average(), frames[(int)(0.99 * (MeasuredFrames - 1))], (double)allocated / MeasuredFrames);
    }

    /// <summary>Turns the camera so that the run bends into a loop, and keeps the player fit to run all night.</summary>
    private static void KeepRunning()
    {
        GameCamera.Instance.MainCamera!.yRot += TurnDegreesPerFrame;
        HostPlayerModelData player = HostPlayer.Data;
        player.ModifyHp(player.maxHp - player.hp);
        player.ModifyEnergy(player.cfg.maxEnergy);
    }
}
