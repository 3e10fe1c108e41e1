using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>The data tables: tables by name, records by id, columns by name, and the typed records built from them.</summary>
public sealed partial class CfgData
{
    private readonly Dictionary<(string Table, string Id), object> caches = [];
    private JsonObject? data;

    static CfgData() => MainLoop.Stopped += static () => Instance = new();

    public static CfgData Instance { get; private set; } = new();

    public JsonObject? GetTable(string? tableName)
    {
        if (data is null || tableName is null)
            return null;

        if (!data.TryGetPropertyValue(tableName, out JsonNode? table))
            Debugger.LogError("table {0} not exist", tableName);
        else if (table is not JsonObject)
            Debugger.LogError("table {0} is not a table", tableName);
        return table as JsonObject;
    }

    public JsonObject? GetRecord(string tableName, string? id)
    {
        if (GetTable(tableName) is not { } table || id is null || !table.TryGetPropertyValue(id, out JsonNode? record))
            return null;

        if (record is not JsonObject)
            Debugger.LogError("record - table {0}:{1} is not a record", tableName, id);
        return record as JsonObject;
    }

    /// <summary>Visits the records in their stored order, for as long as the callback answers true.</summary>
    public void WalkTable(string tableName, Func<string, JsonNode, bool> onRecord)
    {
        foreach ((string id, JsonNode? record) in GetTable(tableName) ?? [])
        {
            if (record is not null && !onRecord(id, record))
                return;
        }
    }

    /// <summary>Makes something of each record of a table, in the table's order.</summary>
    public List<T> ReadAll<T>(string tableName, Func<string, JsonNode, T> read) =>
        [.. (GetTable(tableName) ?? []).Where(row => row.Value is not null).Select(row => read(row.Key, row.Value!))];

    public void PrintTable(string tableName) => WalkTable(tableName, (id, record) =>
    {
        Debugger.Log("{0}:{1}", id, record.ToJsonString());
        return true;
    });

    /// <summary>The text in the current language, or the id itself if there is none.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public string? GetText(string? id) =>
        GetTyped("Notice", id, static record => new CfgText(record))?.GetText(GameSetting.Instance.Language) ?? id;

    /// <summary>A text with its placeholders filled.</summary>
    public string Format(string id, params ReadOnlySpan<object?> args) => string.Format(CultureInfo.InvariantCulture, GetText(id), args);

    public ItemCfg? GetItemCfg(string? tid) => GetTyped("CommonItem", tid, static record => new ItemCfg(record));

    public AirDropCfg? GetAirDropCfg(string? tid) => GetTyped("AirDrop", tid, static record => new AirDropCfg(record));

    /// <summary>A typed record, built on first use and then kept, even when the tables are replaced.</summary>
    public T? GetTyped<T>(string tableName, string? id, Func<JsonNode, T> build) where T : class
    {
        T? typed = id is null ? null : GetCache<T>(tableName, id);
        if (typed is null && GetRecord(tableName, id) is { } record)
            PushCache(tableName, id!, typed = build(record));
        return typed;
    }

    public T? GetCache<T>(string tableName, string id) where T : class => (T?)caches.GetValueOrDefault((tableName, id));

    public void PushCache<T>(string tableName, string id, T record) where T : class => caches.Add((tableName, id), record);
}
