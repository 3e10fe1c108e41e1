using System.Globalization;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>
/// The shrinking-gas mode: the map is a grid of cells, and on the timetable of "gasTrigger" more of them fill with
/// spreading clouds, in an order that closes in on a safe cell, while supply drops are sent to cells still clear.
/// </summary>
public sealed partial class GridDiffusion
{
    private const string CellTable = "gasGrid";
    private const string TimetableTable = "gasTrigger";

    private static readonly GridDiffusion s_instance = new();

    private int rows, cols, mapWidth, mapHeight;
    private int[] _diffusionPath = [];
    private readonly List<int> initSafeGrids = [];
    private JsonNode[] gridCfgs = [];
    private GasTrigger[] triggers = [];
    private int triggerIndex;
    private float triggerTime;
    private int diffusionIndex;
    private readonly List<PoisionEffect> effects = [];
    private readonly List<int> safes = [];

    public static GridDiffusion Instance => s_instance;

    /// <summary>The order in which the cells fill; it ends with the safe cell.</summary>
    public IReadOnlyList<int> diffusionPath => _diffusionPath;

    /// <summary>The clouds made so far, in the order they began.</summary>
    public IReadOnlyList<PoisionEffect> Effects => effects;

    /// <summary>The cells without gas.</summary>
    public IReadOnlyList<int> Safes => safes;

    /// <summary>Reads the cells, record "1" being cell 0, and the timetable.</summary>
    public void Init()
    {
        gridCfgs = ReadNumbered(CellTable, record => record);
        initSafeGrids.Clear();
        for (int cell = 0; cell < gridCfgs.Length; cell++)
        {
            if (new Columns(gridCfgs[cell]).Bool("safeZone"))
                initSafeGrids.Add(cell);
        }

        triggers = ReadNumbered(TimetableTable, record => new GasTrigger(record));
    }

    /// <summary>Lays out the grid and draws the order of the gas; the shared generator is used when one is set.</summary>
    public void SetUp(int rows, int cols, int mapWidth, int mapHeight)
    {
        if (rows <= 0 || cols <= 0 || rows * cols > gridCfgs.Length)
            throw new ArgumentOutOfRangeException(nameof(rows), $"a grid of {rows} x {cols} needs as many records of \"{CellTable}\", and there are {gridCfgs.Length}");

        (this.rows, this.cols, this.mapWidth, this.mapHeight) = (rows, cols, mapWidth, mapHeight);
        _diffusionPath = CreateDiffusionPath(Global.random ?? Random.Shared);
        (triggerIndex, triggerTime, diffusionIndex) = (0, 0, 0);
        safes.Clear();
        for (int cell = 0; cell < rows * cols; cell++)
            safes.Add(cell);
    }

    /// <summary>Once a logic frame.</summary>
    public void OnDeltaTime(float deltaTime)
    {
        Scale(deltaTime);
        Diffuse(deltaTime);
    }

    public void Scale(float deltaTime)
    {
        foreach (PoisionEffect cloud in effects)
            cloud.Scale(deltaTime);
    }

    /// <summary>Fires at most one entry of the timetable a call, once its whole seconds are reached.</summary>
    public void Diffuse(float deltaTime)
    {
        if (triggerIndex >= triggers.Length)
            return;

        triggerTime += deltaTime;
        GasTrigger next = triggers[triggerIndex];
        if ((int)triggerTime < next.time)
            return;

        triggerIndex++;
        GenPoission(next.gasGridCount);
        GenDrop(next.dropGridCount, Global.random ?? Random.Shared);
    }

    /// <summary>The next cells of the order fill; past its end there are none left to fill.</summary>
    public void GenPoission(int count)
    {
        for (int i = 0; i < count && diffusionIndex < _diffusionPath.Length; i++, diffusionIndex++)
        {
            int cell = _diffusionPath[diffusionIndex];
            MakeGridPoission(cell);
            safes.Remove(cell);
        }
    }

    public void MakeGridPoission(int cell)
    {
        JsonNode record = gridCfgs[cell];
        var cloud = new PoisionEffect(cell, new Columns(record).Vector("zonePos"), record);
        effects.Add(cloud);
        cloud.Begin();
    }

    /// <summary>Sends a flight to each of as many different clear cells, or to all of them when fewer are clear.</summary>
    public void GenDrop(int count, Random random)
    {
        count = Math.Min(count, safes.Count);
        if (count <= 0)
            return;

        Span<int> picked = stackalloc int[count];
        for (int i = 0; i < count; i++)
        {
            int at = random.Next(safes.Count);
            picked[i] = safes[at];
            safes.RemoveAt(at);
        }

        // The picked cells stay clear whatever becomes of their flights.
        foreach (int cell in picked)
            safes.Add(cell);
        foreach (int cell in picked)
        {
            if (gridCfgs[cell]["airDropList"] is JsonArray { Count: > 0 } flights)
                AirDropMnger.Instance.PlayDrop(Utils.GetJsonInt(flights[random.Next(flights.Count)]).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void Clear()
    {
        foreach (PoisionEffect cloud in effects)
            cloud.Release();
        effects.Clear();
    }

    /// <summary>Records "1" to N of a table, N being its count.</summary>
    private static T[] ReadNumbered<T>(string table, Func<JsonNode, T> read)
    {
        JsonObject records = CfgData.Instance.GetTable(table) ?? [];
        var result = new T[records.Count];
        for (int i = 0; i < result.Length; i++)
        {
            string id = (i + 1).ToString(CultureInfo.InvariantCulture);
            result[i] = read(CfgData.Instance.GetRecord(table, id) ?? throw new System.IO.InvalidDataException($"\"{table}\" has {records.Count} records but none \"{id}\""));
        }

        return result;
    }
}
