using FrameWork.PathFinding;
using Kavo.Play.Tests;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>
/// The frames of the main thread while the crowd and two hundred blocks are saved together with the navigation graph,
/// and a door by the player is opened or shut on every frame, as a player who plays with a door does.
/// </summary>
internal static class SaveFigures
{
    private const int Blocks = 200;
    private const int Passes = 3;
    private const int SettleFrames = 60;

    /// <summary>Huts stand this many cells apart, on a square of places round the player.</summary>
    private const int HutSpacingCells = 12;

    private static readonly Int3[] WallSides = [new(1, 0, 0), new(-1, 0, 0), new(0, 0, -1)];
    private static readonly Int3 DoorSide = new(0, 0, 1);

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        game.Host.Tap(Key.Escape);
        Vector3 middle = HostPlayer.Instance.GetPos();
        DoorConfig door = BuildHuts(middle);
        CrowdFigures.PopulateCrowd(new Random(1), middle);
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        GameSaveMnger.Instance.autoSave = false;

        // The first save of a session also readies the code; it is shown apart.
        double first = Run(game, door).Stall;
        (double encode, double stall, double wait) = Enumerable.Range(0, Passes).Select(_ => Run(game, door)).MinBy(pass => pass.Stall);
        yield return ("save_stall_ms", stall);
        yield return ("save_first_stall_ms", first);
        yield return ("save_encode_ms", encode);
        yield return ("save_door_wait_ms", wait);
    }

    /// <summary>Huts of a floor, three walls and a door, on the flat places nearest to the player, until there are enough blocks.</summary>
    /// <returns>The door of the nearest hut.</returns>
    private static DoorConfig BuildHuts(Vector3 middle)
    {
        const int Reach = 10;
        Int2 centre = AstarPath.GetGridIdx(middle);
        IEnumerable<Int2> places =
            from x in Enumerable.Range(-Reach, 2 * Reach + 1)
            from z in Enumerable.Range(-Reach, 2 * Reach + 1)
            where (x, z) != (0, 0)
            orderby x * x + z * z
            select new Int2(centre.x + x * HutSpacingCells, centre.y + z * HutSpacingCells);
        List<DoorConfig> doors = [];
        foreach (Int2 place in places)
        {
            if (BuildingMnger.Instance.GetAllBuildingData().Count >= Blocks)
                break;
            if (Hut(place) is { } door)
                doors.Add(door);
        }
        return BuildingMnger.Instance.GetAllBuildingData().Count >= Blocks ? doors[0] : throw new InvalidOperationException("The huts found no room.");
    }

    private static DoorConfig? Hut(Int2 cell)
    {
        if (PlayedGame.FloorOn(cell) is not { } floor || !PlayedGame.Located(floor))
            return null;

        foreach (Int3 side in WallSides)
            PlayedGame.Located(Against(floor, "WoodWall", side));
        Building door = Against(floor, "WoodDoor", DoorSide);
        return PlayedGame.Located(door) ? (DoorConfig)door.config! : null;
    }

    private static Building Against(Building floor, string tid, Int3 side)
    {
        var b = new Building(tid, Vector3.Zero);
        b.LoadSync();
        b.SetRotateDir(side);
        b.BuildOn(floor.GetBuildOnPos(side));
        return b;
    }

    /// <summary>One save, begun at the start of a frame; the frames are timed until it has been committed.</summary>
    private static (double Encode, double Stall, double DoorWait) Run(PlayedGame game, DoorConfig door)
    {
        game.Host.Step(SettleFrames);
        GameSaveMnger.Instance.MarkBuildingDataDirty();
        bool? saved = null;
        (double stall, double wait) = (0, 0);

        long start = Stopwatch.GetTimestamp();
        if (!GameSaveMnger.Instance.Save(done => saved = done))
            throw new InvalidOperationException("The save was refused.");
        double encode = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        while (saved is null)
        {
            wait = Math.Max(wait, SwitchDoor(door));
            game.Host.Step();
            stall = Math.Max(stall, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
        }
        return saved.Value ? (encode, stall, wait) : throw new InvalidOperationException("The save failed.");
    }

    /// <returns>How long the switch took, most of which is the wait for the lock that keeps searches off the graph, in milliseconds.</returns>
    private static double SwitchDoor(DoorConfig door)
    {
        long start = Stopwatch.GetTimestamp();
        door.SwitchDoor();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
