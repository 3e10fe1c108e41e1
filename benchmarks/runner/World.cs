using System.Security.Cryptography;
using System.Text;
using FrameWork.PathFinding;
using Kavo.Play.Tests;

namespace Kavo.SaveRunner;

/// <summary>
/// The world that the runner saves: blocks laid and taken down between saves, and in each file of a save a mark of the
/// save's generation, so that a parent can tell which save each file that was loaded comes from.
/// </summary>
internal sealed class World(PlayedGame game, Random random)
{
    /// <summary>A place of no creature, whose count of spawns is the generation in the creatures' file.</summary>
    private const int MarkLocation = -1000;

    /// <summary>Floors are laid on a grid of places this many cells apart, in front of where the survivor stands.</summary>
    private const int SpacingCells = 6;

    private const int Rows = 4, Columns = 7;

    private static readonly Int3[] Sides = [new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1)];

    /// <summary>Where the survivor stands in generation 0; each generation moves it along X, which marks the survivor's file.</summary>
    private static Vector3 StandBase => SceneData.Instance.GetHostPos() + new Vector3(10, 0, -8);

    /// <summary>Readies the world that was entered for saves that only this runner makes.</summary>
    public void Begin()
    {
        GameSaveMnger.Instance.autoSave = false;
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
    }

    /// <summary>Lays a block or takes one down, or now and then changes nothing, so that the save keeps the old graph.</summary>
    public void Change(bool mustChange = false)
    {
        double roll = random.NextDouble();
        if (roll < 0.2 && !mustChange)
            return;

        List<Building> removable = [.. Blocks().Where(b => b.CanRemove())];
        bool changed = roll < 0.55 && removable.Count > 0 ? TakeDown(removable[random.Next(removable.Count)]) : Lay();
        if (changed)
            GameSaveMnger.Instance.MarkBuildingDataDirty();
        else if (mustChange)
            Change(mustChange);
    }

    /// <summary>Marks the world with the generation and saves it, running frames until the save has ended.</summary>
    /// <param name="fromSettings">Whether the player saves from the settings, which tell how it went.</param>
    /// <returns>Whether it was saved, and what the save holds.</returns>
    public (bool Saved, string Moment) Save(int generation, bool fromSettings = false)
    {
        Timing.Instance.data.day = generation;
        MonsterMnger.Instance.LocRefreshTimes[MarkLocation] = generation;
        HostPlayer.Instance.AdjustStandPos(StandBase + new Vector3(generation % 9 * 1.5f, 0, 0));
        string moment = Moment();
        Console.WriteLine($"begin {generation} {moment}");
        bool? saved = null;
        if (fromSettings)
        {
            game.Save();
            // The tip of an earlier save may still be up, but not one of a failure.
            saved = !game.Texts.Contains(CfgData.Instance.GetText("save failed")) && game.Texts.Contains(CfgData.Instance.GetText("save done"));
        }
        else if (GameSaveMnger.Instance.Save(done => saved = done))
            game.Host.RunUntil(() => saved is not null, limitSeconds: 120);
        else
            throw new InvalidOperationException("The save was refused.");
        Console.WriteLine($"done {generation} {saved}");
        game.Host.Step();
        return (saved!.Value, moment);
    }

    /// <summary>What the world holds now, file by file: the day of the clock, the survivor's place, the creatures' mark, the blocks and the graph.</summary>
    public string Moment()
    {
        Vector3 at = HostPlayer.Instance.GetPos();
        IEnumerable<string> blocks = BuildingMnger.Instance.GetAllBuildingData()
            .Select(b => FormattableString.Invariant($"{b.tid}@{b.pos[0]:0.00},{b.pos[1]:0.00},{b.pos[2]:0.00}/{b.dir}/{b.isOpen}"))
            .Order(StringComparer.Ordinal);
        return FormattableString.Invariant(
            $"day={Timing.Instance.data.day} at={at.X:0.00},{at.Z:0.00} mark={MonsterMnger.Instance.LocRefreshTimes.GetValueOrDefault(MarkLocation)} blocks={Hash(Encoding.UTF8.GetBytes(string.Join(';', blocks)))} graph={Hash(GraphBytes())}");
    }

    /// <summary>The moment of a world that was just continued, once all its blocks have arrived.</summary>
    public string Loaded()
    {
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        return Moment();
    }

    private static IEnumerable<Building> Blocks() =>
        Enum.GetValues<BuildingConfig.BlockType>().SelectMany(type => BuildingMnger.Instance.GetLocBuilding(type)?.Values ?? Enumerable.Empty<Building>());

    private static bool TakeDown(Building b)
    {
        b.Remove();
        BuildingMnger.Instance.RemoveLocBuilding(b);
        b.Release();
        return true;
    }

    /// <summary>A floor on a free place of the grid, or a wall on a floor that is there.</summary>
    private bool Lay()
    {
        Int2 centre = AstarPath.GetGridIdx(StandBase);
        var cell = new Int2(centre.x + (random.Next(Columns) - Columns / 2) * SpacingCells, centre.y + (random.Next(Rows) + 1) * SpacingCells);
        if (PlayedGame.FloorOn(cell) is not { } floor)
            return false;
        if (PlayedGame.Located(floor))
            return true;

        Building? laid = BuildingMnger.Instance.FindLocBuilding(BuildingConfig.BlockType.FLOOR, floor.GetPos());
        if (laid is null)
            return false;

        var wall = new Building("WoodWall", Vector3.Zero);
        wall.LoadSync();
        Int3 side = Sides[random.Next(Sides.Length)];
        wall.SetRotateDir(side);
        wall.BuildOn(laid.GetBuildOnPos(side));
        return PlayedGame.Located(wall);
    }

    private static byte[] GraphBytes()
    {
        var serializer = new AstarSerializer(zip: false);
        serializer.OpenSerialize();
        lock (AstarPath.GraphLock)
            AstarPath.Instance.graph!.Serialize(serializer);
        return serializer.CloseSerialize();
    }

    private static string Hash(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content), 0, 6);
}
