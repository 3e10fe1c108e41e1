using FrameWork.PathFinding;
using Kavo.Play.Tests;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>
/// The frames of the main thread while the crowd is saved together with the navigation graph, and a door by the player
/// is opened or shut on every frame, as a player who plays with a door does.
/// </summary>
internal static class SaveFigures
{
    private const int Passes = 3;
    private const int SettleFrames = 60;

    /// <summary>A doorway of a door two units wide, on a line of cells ahead of the player.</summary>
    private const int DoorwayCells = 6;

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        game.Host.Tap(Key.Escape);
        CrowdFigures.PopulateCrowd(new Random(1), HostPlayer.Instance.GetPos());
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        GameSaveMnger.Instance.autoSave = false;
        Int2 door = AstarPath.GetGridIdx(HostPlayer.Instance.GetPos() + new Vector3(2, 0, 0));

        // The first save of a session also readies the code; it is shown apart.
        double first = Run(game, door).Stall;
        (double encode, double stall, double wait) = Enumerable.Range(0, Passes).Select(_ => Run(game, door)).MinBy(pass => pass.Stall);
        yield return ("save_stall_ms", stall);
        yield return ("save_first_stall_ms", first);
        yield return ("save_encode_ms", encode);
        yield return ("save_door_wait_ms", wait);
    }

    /// <summary>One save, begun at the start of a frame; the frames are timed until it has been committed.</summary>
    private static (double Encode, double Stall, double DoorWait) Run(PlayedGame game, Int2 door)
    {
        game.Host.Step(SettleFrames);
        GameSaveMnger.Instance.MarkBuildingDataDirty();
        bool? saved = null, open = false;
        (double encode, double stall, double wait) = (0, 0, 0);

        long start = Stopwatch.GetTimestamp();
        if (!GameSaveMnger.Instance.Save(done => saved = done))
            throw new InvalidOperationException("The save was refused.");
        encode = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        while (saved is null)
        {
            open = !open;
            wait = Math.Max(wait, SwitchDoor(door, open.Value));
            game.Host.Step();
            stall = Math.Max(stall, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
        }
        return saved.Value ? (encode, stall, wait) : throw new InvalidOperationException("The save failed.");
    }

    /// <summary>Tags the doorway's walkable nodes as a door does, under the lock that keeps searches off the graph.</summary>
    /// <returns>How long the lock took to get, in milliseconds.</returns>
    private static double SwitchDoor(Int2 door, bool open)
    {
        LayerGridGraph graph = AstarPath.Instance.graph!;
        long start = Stopwatch.GetTimestamp();
        lock (AstarPath.GraphLock)
        {
            double wait = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            for (int z = door.y; z < door.y + DoorwayCells; z++)
            {
                foreach (LevelGridNode node in graph.nodes![graph.GetGridNodeIndex(door.x, z)])
                {
                    if (node.Walkable)
                        node.SetTag(Const.NODE_TAG_DOOR, !open);
                }
            }
            return wait;
        }
    }
}
