/*
 * Turns JSON into objects by walking the authored members of the expected type. Read chooses by
 * the kind of JSON and the declared type, and calls itself through Fill, ReadItems and ReadFloats
 * for whatever is nested. References are not resolved here but handed to the follow delegate.
 * TypeOf and FillTyped are separate so that a caller can create an object first and fill it later.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Text.Json;
using static Kavo.Engine.BundleFormat;

namespace Kavo.Engine;

/// <summary>
/// Makes authored values from what <see cref="ValueWriter"/> wrote. A member that the file lacks keeps its default.
/// </summary>
/// <param name="follow">Gives what a reference points to.</param>
internal sealed class ValueReader(Func<JsonElement, object?> follow)
{
    /// <summary>
    /// Shared by all readers on any thread. Names that resolve to no type are kept too, as null.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Type?> typesByName = [];

    /// <summary>The type that a typed value names. A file can make nothing but the kind that is expected of it.</summary>
    public static AuthoredType TypeOf(JsonElement typed, Type expected)
    {
        string name = typed.GetProperty(TypeName).GetString()!;
        Type? type = typesByName.GetOrAdd(name, static name => Type.GetType(name));
        // Structs and interfaces are refused along with unknown names and unrelated classes.
        return type is { IsClass: true } && expected.IsAssignableFrom(type)
            ? AuthoredType.Of(type)
            : throw new InvalidDataException($"\"{name}\" is not a kind of {expected.Name}.");
    }

    public object FillTyped(object target, JsonElement typed) => Fill(target, typed.GetProperty(Values));

    public T Read<T>(JsonElement json) => (T)Read(json, AuthoredType.Of(typeof(T)))!;

    /// <summary>
    /// The target comes in as an object, so a struct is filled inside its box, and that same box is
    /// returned. Properties in the file that match no member are ignored.
    /// </summary>
    private object Fill(object target, JsonElement values)
    {
        foreach (AuthoredMember member in AuthoredType.Of(target.GetType()).Members)
        {
            if (values.TryGetProperty(member.Name, out JsonElement value))
                member.Set(target, Read(value, member.Type));
        }
        return target;
    }

    /// <summary>
    /// The order of the arms matters. Lists come before plain arrays, since a list may also be a
    /// packed string. Enums accept a name or a number, as both reach Parse as text. The last arm
    /// converts what is left through text: 7 for a byte member becomes "7", then the byte 7.
    /// </summary>
    private object? Read(JsonElement json, AuthoredType declared) => json.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.Object => ReadObject(json, declared),
        _ when declared.Element is { } element => declared.ListOf(ReadItems(json, element)),
        JsonValueKind.Array => ReadVector(json, declared.DeclaredType) ?? ReadFloats(json, declared),
        JsonValueKind.Number when declared.Type == typeof(float) => json.GetSingle(),
        JsonValueKind.Number when declared.Type == typeof(int) && json.TryGetInt32(out int number) => number,
        JsonValueKind.String when declared.Type == typeof(string) => json.GetString(),
        JsonValueKind.True or JsonValueKind.False when declared.Type == typeof(bool) => json.GetBoolean(),
        _ when declared.Type.IsEnum => Enum.Parse(declared.Type, json.ToString()),
        _ => Convert.ChangeType(json.ToString(), declared.Type, CultureInfo.InvariantCulture),
    };

    private object? ReadObject(JsonElement json, AuthoredType declared)
    {
        // A named type goes first and replaces the declared one, which then only limits what may
        // be named.
        if (json.TryGetProperty(TypeName, out _))
            return FillTyped(TypeOf(json, declared.Type).Create(), json);

        bool isReference =
            json.TryGetProperty(ToAsset, out _) || json.TryGetProperty(ToObject, out _) || json.TryGetProperty(ToTransform, out _);
        return isReference ? follow(json) : Fill(declared.Create(), json);
    }

    private Array ReadItems(JsonElement json, AuthoredType element)
    {
        if (json.ValueKind == JsonValueKind.String && element.IsBytes)
        {
            byte[] bytes = json.GetBytesFromBase64();
            // With elements of 12 bytes, 24 bytes make 2 of them. A remainder would leave the
            // array too short, and the copy below would throw.
            var packed = Array.CreateInstance(element.Type, bytes.Length / ArrayBytes.SizeOf(element.Type));
            bytes.CopyTo(packed.AsBytes());
            return packed;
        }

        // Anything but a JSON array throws here.
        var items = Array.CreateInstance(element.DeclaredType, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
            items.SetValue(Read(item, element), index++);
        return items;
    }

    /// <summary>
    /// The vectors and colours that every object and most components have, made at once rather than a member at a
    /// time through reflection; null for another type, or for numbers that aren't plain.
    /// </summary>
    private static object? ReadVector(JsonElement json, Type type)
    {
        int length = type == typeof(Vector3) ? 3 : type == typeof(Vector2) ? 2
            : type == typeof(Quaternion) || type == typeof(Vector4) || type == typeof(Color) ? 4 : 0;
        // A wrong count isn't an error yet: ReadFloats takes over and matches items to members.
        if (length == 0 || json.GetArrayLength() != length)
            return null;

        Span<float> x = stackalloc float[4];
        int i = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            // A float written as the string "NaN" ends up here; ReadFloats then passes it to Read,
            // whose last arm parses it.
            if (item.ValueKind != JsonValueKind.Number)
                return null;
            x[i++] = item.GetSingle();
        }
        return type == typeof(Vector3) ? new Vector3(x[0], x[1], x[2])
            : type == typeof(Vector2) ? new Vector2(x[0], x[1])
            : type == typeof(Quaternion) ? new Quaternion(x[0], x[1], x[2], x[3])
            : type == typeof(Vector4) ? new Vector4(x[0], x[1], x[2], x[3])
            : new Color(x[0], x[1], x[2], x[3]);
    }

    /// <summary>
    /// Items match members by position, so the order of Members is part of the file format. Too few
    /// items throw, and extra ones are ignored.
    /// </summary>
    private object ReadFloats(JsonElement json, AuthoredType declared)
    {
        object value = declared.Create();
        for (int i = 0; i < declared.Members.Length; i++)
            declared.Members[i].Set(value, Read(json[i], declared.Members[i].Type));
        return value;
    }
}
