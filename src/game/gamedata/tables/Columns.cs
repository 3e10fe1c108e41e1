using System.IO;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>Reads a record's columns. One that is missing or of another kind raises a failure that names it.</summary>
public readonly struct Columns(JsonNode record)
{
    public int Int(string column) => Read(column, Utils.GetJsonInt);

    public float Float(string column) => Read(column, Utils.GetJsonFloat);

    public bool Bool(string column) => Read(column, Utils.GetJsonBool);

    public string String(string column) => Read(column, Utils.GetJsonString);

    public string? StringOrNull(string column) => Read(column, value => value?.GetValue<string>());

    public bool Has(string column) => Utils.HasField(record, column);

    public string? Optional(string column) => Has(column) ? StringOrNull(column) : null;

    public Vector3 Vector(string column) =>
        Read(column, value => new Vector3(Utils.GetJsonFloat(value![0]), Utils.GetJsonFloat(value[1]), Utils.GetJsonFloat(value[2])));

    public T[] Array<T>(string column, Func<JsonNode?, T> element) => Read(column, value => value!.AsArray().Select(element).ToArray());

    /// <summary>Null unless the column holds an array with elements.</summary>
    public List<T>? List<T>(string column, Func<JsonNode?, T> element) =>
        Read(column, value => value is JsonArray { Count: > 0 } array ? array.Select(element).ToList() : null);

    /// <summary>In the order of the text. Null unless the column holds an object with members.</summary>
    public OrderedDictionary<string, T>? Map<T>(string column, Func<JsonNode?, T> member) => Read(column, value =>
        value is JsonObject { Count: > 0 } map
            ? new OrderedDictionary<string, T>(map.Select(entry => KeyValuePair.Create(entry.Key, member(entry.Value))))
            : null);

    /// <summary>A list of objects, each of whose first member is an item and a count.</summary>
    public List<(string tid, int count)>? Drops(string column, bool skipsOtherKinds) => Read(column, value =>
        value is JsonArray { Count: > 0 } array
            ? array.Where(drop => drop is JsonObject || !skipsOtherKinds).SelectMany(drop => drop!.AsObject().Take(1))
                .Select(drop => (drop.Key, Utils.GetJsonInt(drop.Value))).ToList()
            : null);

    public T Read<T>(string column, Func<JsonNode?, T> read)
    {
        if (!Has(column))
            throw new InvalidDataException($"{record.GetPath()}: column \"{column}\" is missing");

        try
        {
            return read(record[column]);
        }
        catch (SystemException e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"{record.GetPath()}: column \"{column}\" holds the wrong kind of value", e);
        }
    }
}
