namespace KavoGame;

// The records of the save files. Each takes its part of the world when it is made. Their names and members are the format.
public sealed partial class GameSaveMnger
{
    private static float[] Floats(Vector3 point) => [point.X, point.Y, point.Z];

    [Saved]
    public sealed class HostPlayerData(Player player)
    {
        public HostPlayerModelData modelData { get; } = player.HostData;
        public float[] pos { get; } = Floats(player.GetPos());
        public ShortCutsData shortCuts = new() { selectedShortcutItemIndex = -1 };

        internal HostPlayerData? Restored()
        {
            _ = new Vector3(pos);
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
    public sealed class GameData
    {
        public TimeData? timeData = Timing.Instance.data;
        public List<string>? doneEvents = GameEventMnger.Instance.done;

        internal GameData Restored() => timeData is null || Enum.IsDefined(timeData.curNode) ? this : throw new FormatException("The clock is at no time of day.");
    }
}
