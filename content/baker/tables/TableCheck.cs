using System.IO;
using System.Text.Json.Nodes;

namespace Kavo.Content;

/// <summary>The checks of one table. Each fault says in which file, record and column it is.</summary>
public sealed class TableCheck(TableSources sources, string table, List<string> faults)
{
    /// <summary>Every record must be readable by the game's own reader.</summary>
    public TableCheck ReadBy(Func<JsonNode, object> reader) => Each(record =>
    {
        try
        {
            reader(record);
            return [];
        }
        catch (InvalidDataException e)
        {
            return [e.Message];
        }
    });

    /// <summary>
    /// Whatever the columns name must exist. A column is a path such as "farWeapon.bullet", and names by its text, its
    /// elements or its members' keys; one that is absent or empty names nothing.
    /// </summary>
    public TableCheck Names(string what, Func<string, bool> exists, params string[] columns) => Each(record =>
        from column in columns
        from name in NamesIn(column.Split('.').Aggregate((JsonNode?)record, (part, key) => (part as JsonObject)?[key]))
        where name != "" && !exists(name)
        select $"column \"{column}\": there is no {what} \"{name}\"");

    public TableCheck NamesRecords(string other, params string[] columns) => Names($"{other} record", sources[other].ContainsKey, columns);

    /// <summary>The records are cells or steps that the game reads by number, from "1" up without a gap.</summary>
    public TableCheck Numbered()
    {
        int number = 0;
        foreach ((string id, JsonNode? record) in sources[table])
        {
            if (id != $"{++number}")
                faults.Add($"{sources.FileOf(record!)}: record \"{id}\": the records must be numbered from \"1\" up, and this is number {number}");
        }

        return this;
    }

    public TableCheck Each(Func<JsonNode, IEnumerable<string>> faultsOf)
    {
        foreach ((string id, JsonNode? record) in sources[table])
            faults.AddRange(faultsOf(record!).Select(fault => $"{sources.FileOf(record!)}: record \"{id}\": {fault}"));
        return this;
    }

    private static IEnumerable<string> NamesIn(JsonNode? value) => value switch
    {
        JsonArray elements => elements.SelectMany(NamesIn),
        JsonObject members => members.Select(member => member.Key),
        _ => [value?.ToString() ?? ""],
    };
}
