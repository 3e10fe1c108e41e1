using System.Text.Json.Nodes;

namespace KavoGame;

public sealed partial class GridDiffusion
{
    /// <summary>A record of "gasTrigger": at a second of the mode, how many cells fill and how many drops are sent.</summary>
    public sealed class GasTrigger(JsonNode record)
    {
        /// <summary>Seconds since the set-up.</summary>
        public readonly int time = new Columns(record).Int("time");

        public readonly int gasGridCount = new Columns(record).Int("gasNum");

        public readonly int dropGridCount = new Columns(record).Int("airDropNum");
    }
}
