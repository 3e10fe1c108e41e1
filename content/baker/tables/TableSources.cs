/*
 * Gathers the game's JSON records into one object per table and remembers which file each record
 * came from. The constructor does the reading: Add parses a file and merges its records into the
 * table that the indexer finds or creates. TablesFile builds a fresh instance from the content
 * folder, then writes the header followed by the LZMA-compressed tables.
 */
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using FrameWork;
using KavoGame;

namespace Kavo.Content;

/// <summary>
/// The tables as they are written: tables/Name.json, or several files in tables/Name/, and the texts, whose files all make
/// the table "Notice".
/// </summary>
public sealed class TableSources
{
    public const string Texts = "Notice";

    /// <summary>
    /// JsonNode compares by reference, so a clone of a stored record isn't found here and FileOf
    /// throws for it.
    /// </summary>
    private readonly Dictionary<JsonNode, string> files = [];

    /// <summary>
    /// A table's name is the first part of the path under tables, less its extension: Item.json and
    /// Item/Swords.json would both fill "Item".
    /// </summary>
    public TableSources(string contentFolder)
    {
        string tables = Path.Combine(contentFolder, "tables");
        foreach (string file in JsonFilesIn(tables))
            Add(Path.GetFileNameWithoutExtension(Path.GetRelativePath(tables, file).Split(Path.DirectorySeparatorChar)[0]), file);
        foreach (string file in JsonFilesIn(Path.Combine(contentFolder, "texts")))
            Add(Texts, file);

        // The column is required but never shown.
        foreach ((_, JsonNode? text) in this[Texts])
            text!["Arabic"] = text["Eng"]?.DeepClone();
    }

    public JsonObject Tables { get; } = [];

    public JsonObject this[string table] => (Tables[table] ??= new JsonObject()).AsObject();

    public string FileOf(JsonNode record) => files[record];

    [Baked]
    private static Product TablesFile() => Product.File(CfgData.dataFile, () =>
    {
        using var text = new MemoryStream(JsonSerializer.SerializeToUtf8Bytes(new TableSources(Repository.ContentFolder).Tables));
        return [.. CfgData.header, .. FileUtility.LZMACompress(text).ToArray()];
    });

    private static IEnumerable<string> JsonFilesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private void Add(string name, string file)
    {
        try
        {
            JsonObject table = this[name];
            foreach ((string id, JsonNode? written) in JsonNode.Parse(File.ReadAllText(file), null, new() { AllowDuplicateProperties = false })!.AsObject())
            {
                // A parsed record already has a parent, and a JsonNode can have only one, so a
                // clone goes into the table. Anything but an object, null included, is refused.
                JsonNode record = (written as JsonObject ?? throw new JsonException($"\"{id}\" is not a record.")).DeepClone();
                if (!table.TryAdd(id, record))
                    throw new JsonException($"\"{id}\" is also in {FileOf(table[id]!)}.");
                files[record] = file;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file}: {e.Message}");
        }
    }
}
