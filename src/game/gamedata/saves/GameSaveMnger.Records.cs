/*
 * Holds the shapes that the save files are encoded from and decoded into. Encode makes the player,
 * monster and world records from the live managers and writes each at once. On loading, the
 * decoded record's Restored runs on the main thread: it throws for a file that can't be used,
 * which Decoding.Use reports and sets aside, and otherwise leaves out what can't be restored. Only
 * its result reaches hostData, monsterGameData or gameData.
 */
using FrameWork.PathFinding;

namespace KavoGame;

// The records of the save files. Each takes its part of the world when it is made. Their names and members are the format.
public sealed partial class GameSaveMnger
{
    /// <summary>
    /// The order X, Y, Z is part of the format, and loading refuses a place that hasn't exactly
    /// three numbers.
    /// </summary>
    private static float[] Floats(Vector3 point) => [point.X, point.Y, point.Z];

    [Saved]
    public sealed class HostPlayerData(Player player)
    {
        public HostPlayerModelData modelData { get; } = player.HostData;
        public float[] pos { get; } = Floats(player.GetPos());
        public ShortCutsData shortCuts = HostPlayer.GetShortCutsData();

        internal HostPlayerData? Restored()
        {
            if (pos.Length != 3)
                throw new FormatException("The player has no place.");

            // Null leaves hostData as an absent file would, and isn't counted as damage, unlike
            // the exception above.
            return modelData.TryRestore() ? this : null;
        }
    }

    [Saved]
    public struct ShortCutsData
    {
        /// <summary>The filled slots, by their number.</summary>
        public Dictionary<int, ShortCutData>? shortcutList;

        /// <summary>-1 for none.</summary>
        public int selectedShortcutItemIndex;
    }

    [Saved]
    public sealed class MonsterGameData
    {
        /// <summary>The living monsters; bodies are not kept.</summary>
        public List<MonsterData>? monsters = [.. MonsterMnger.Instance.List.Where(monster => !monster.IsDead).Select(monster => new MonsterData(monster))];
        public Dictionary<int, int>? refreshTimes = new(MonsterMnger.Instance.LocRefreshTimes);

        internal MonsterGameData Restored()
        {
            // Ids must differ within the list: 4, 7, 7 gives two distinct ids for three monsters
            // and is refused. A list that is null passes both tests, since null equals null.
            if (monsters?.Exists(monster => monster.pos.Length != 3) == true || monsters?.DistinctBy(monster => monster.modelData.id).Count() != monsters?.Count)
                throw new FormatException("A monster has no place, or is there twice.");

            // One monster that can't be restored is dropped alone; the rest of the file still
            // counts.
            monsters?.RemoveAll(monster => !monster.modelData.TryRestore());
            return this;
        }
    }

    [Saved]
    public sealed class MonsterData(Monster monster)
    {
        public float[] pos { get; } = Floats(monster.GetSavedPos());
        public MonsterDataModel modelData { get; } = monster.monsterData;
        public int locId { get; } = monster.locId;
    }

    /// <summary>
    /// Some members hold what the managers hand out without copying it here, so a record must be
    /// encoded before the game goes on.
    /// </summary>
    [Saved]
    public sealed class GameData
    {
        public List<SceneItemData>? itemDataList = [.. ItemMnger.Instance.List.Select(item => new SceneItemData(item))];
        public Dictionary<int, int>? itemRefreshTimes = ItemMnger.Instance.LocRefreshTimes;
        public TimeData? timeData = Timing.Instance.data;
        public List<string>? doneEvents = GameEventMnger.Instance.done;

        /// <summary>The seconds before the player may call a flight again.</summary>
        public float dropLeft = AirDropMnger.Instance.nextCallTime;

        /// <summary>The flights in the air; their falling crates are not kept.</summary>
        public List<AirDropData>? dropList = [.. AirDropMnger.Instance.DropLines.Select(line => new AirDropData(line))];
        public float shareLeft = ShareManager.Instance.NextShareTime;

        internal GameData Restored()
        {
            // An enum can hold a number that none of its members has, so a decoded one is checked.
            // A missing clock is accepted.
            if (timeData is not null && !Enum.IsDefined(timeData.curNode))
                throw new FormatException("The clock is at no time of day.");
            if (itemDataList?.Exists(item => item.pos.Length != 3) == true || itemDataList?.DistinctBy(item => item.modelData.id).Count() != itemDataList?.Count)
                throw new FormatException("An item has no place, or is there twice.");

            if (dropList?.Exists(line => line.pos.Length != 3) == true)
                throw new FormatException("A flight has no place.");

            // The removals wait until the clock, items and flights have passed their checks, so a
            // refused file has had no model restored from it.
            itemDataList?.RemoveAll(item => !item.modelData.TryRestore());
            dropList?.RemoveAll(line => !line.modelData.TryRestore());
            return this;
        }
    }

    [Saved]
    public sealed class SceneItemData(Item item)
    {
        public float[] pos { get; } = Floats(item.GetPos());
        public int dir { get; } = item.rotIndex;
        public ItemDataModel modelData { get; } = item.modelData;
        public int locId { get; } = item.locId;
        public bool autoClean { get; } = item.autoClean;
    }

    [Saved]
    public sealed class AirDropData(AirDrop line)
    {
        public float[] pos { get; } = Floats(line.currentPos);
        public AirDropDataModel modelData { get; } = line.modelData;
    }

    /// <summary>One placed block, in the file "buildData". The graph saved with it already holds the block.</summary>
    [Saved]
    public sealed class BuildingData(Building b)
    {
        /// <summary>
        /// Load itself checks for a null kind or a wrong place, and one such block refuses the
        /// whole list.
        /// </summary>
        public string tid { get; } = b.tid;
        public float[] pos { get; } = Floats(b.GetPos());
        public GraphRotate dir { get; } = b.dir;

        /// <summary>Only a door's is set.</summary>
        public bool isOpen = b.config is DoorConfig { IsOpen: true };
    }
}
