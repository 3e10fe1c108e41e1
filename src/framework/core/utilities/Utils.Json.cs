using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FrameWork;

// The accessors throw for a missing member or a value of another kind; the loaders log and give null.
public static partial class Utils
{
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Null when the member holds JSON's null.</summary>
    public static string? GetJsonStrField(JsonNode? data, string field) => ObjectOf(data).TryGetPropertyValue(field, out JsonNode? member)
        ? member?.GetValue<string>()
        : throw new KeyNotFoundException($"{data!.GetPath()} has no member \"{field}\".");

    public static string GetJsonString(JsonNode? data) => ValueOf(data).GetValue<string>();

    public static int GetJsonInt(JsonNode? data) => ValueOf(data).GetValue<int>();

    public static bool GetJsonBool(JsonNode? data) => ValueOf(data).GetValue<bool>();

    /// <summary>A whole number that is small enough for an int is one, and so is of another kind.</summary>
    public static long GetJsonLong(JsonNode? data) => ValueOf(data).TryGetValue(out int _)
        ? throw new InvalidOperationException($"{data!.GetPath()} holds an int, not a long.")
        : data!.GetValue<long>();

    /// <summary>Any number, whole or not.</summary>
    public static double GetJsonDouble(JsonNode? data)
    {
        JsonValue value = ValueOf(data);

        // A value that was made in code, not parsed, only converts to the type that it was made from.
        return value.TryGetValue(out double number) || value.GetValueKind() != JsonValueKind.Number
            ? value.GetValue<double>()
            : double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
    }

    public static float GetJsonFloat(JsonNode? data) => (float)GetJsonDouble(data);

    /// <summary>Replaces a member or element in its document. Values are immutable, so the new one is returned.</summary>
    public static JsonNode SetJsonInt(JsonNode data, int val) => Replace(data, val);

    /// <inheritdoc cref="SetJsonInt"/>
    public static JsonNode SetJsonBool(JsonNode data, bool val) => Replace(data, val);

    /// <inheritdoc cref="SetJsonInt"/>
    public static JsonNode SetJsonFloat(JsonNode data, float val) => Replace(data, (double)val);

    public static bool HasField(JsonNode? data, string key) => ObjectOf(data).ContainsKey(key);

    /// <summary>Throws if the member is there already.</summary>
    public static void AddField(JsonNode? data, string key, object? val) =>
        ObjectOf(data).Add(key, val as JsonNode ?? JsonSerializer.SerializeToNode(val));

    public static JsonNode? GetJsonFromFile(string fileName, bool checkInside)
    {
        if (FileUtility.GetFileReadFullPath(fileName, checkInside) is not { } path)
            return null;

        try
        {
            using Stream? stream = FileUtility.OpenFile(path);
            return stream is null ? null : Decoded(JsonNode.Parse(stream, documentOptions: ReadOptions));
        }
        catch (Exception e)
        {
            Debugger.LogError("Parse json file {0} err:{1}", path, e.Message);
            return null;
        }
    }

    /// <summary>Reads the rest of the stream and closes it.</summary>
    public static JsonNode? GetJsonFromStream(Stream? stream)
    {
        using (stream)
            return stream is null ? null : ParseOrLog(() => JsonNode.Parse(stream, documentOptions: ReadOptions));
    }

    public static JsonNode? GetJsonFromString(string? str) =>
        str is null ? null : ParseOrLog(() => JsonNode.Parse(str, documentOptions: ReadOptions));

    /// <summary>Writes compact JSON under the writable root. After a failure the old file is as it was.</summary>
    public static bool SaveJsonToFile(JsonNode data, string fileName)
    {
        string path = FileUtility.GetFileWriteFullPath(fileName);
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(data));
            return true;
        }
        catch (Exception e)
        {
            Debugger.LogError("WriteToJsonFile {0} err:{1}", path, e.Message);
            return false;
        }
    }

    private static JsonNode? ParseOrLog(Func<JsonNode?> parse)
    {
        try
        {
            return Decoded(parse());
        }
        catch (Exception e)
        {
            Debugger.LogError("Parse json err:{0}", e.Message);
            return null;
        }
    }

    /// <summary>
    /// A parsed document decodes its names and texts only when they are first asked for, so one that isn't UTF-8 would
    /// throw in whatever reads it. This asks for all of them, while the failure is still the parse's.
    /// </summary>
    private static JsonNode? Decoded(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach ((string _, JsonNode? member) in members)
                    Decoded(member);
                break;
            case JsonArray items:
                foreach (JsonNode? item in items)
                    Decoded(item);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
        return node;
    }

    private static JsonNode Replace(JsonNode data, JsonNode value)
    {
        if (data.Parent is null)
            throw new InvalidOperationException("Only a member of an object or an element of an array can be replaced.");

        data.ReplaceWith(value);
        return value;
    }

    private static JsonValue ValueOf(JsonNode? data) => Present(data).AsValue();

    private static JsonObject ObjectOf(JsonNode? data) => Present(data).AsObject();

    private static JsonNode Present(JsonNode? data) => data ?? throw new KeyNotFoundException("The JSON value is missing or null.");
}
