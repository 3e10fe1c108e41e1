/*
 * Walks an object's authored members through AuthoredType and builds a JSON tree from them.
 * WriteTyped starts from an object and names its type, while the public Write relies on the reader
 * knowing T already. Both lead to WriteMembers, which hands each member to the private Write, and
 * that calls WriteMembers again for nested objects. One writer gathers Types over all its calls,
 * so they are complete only after the last.
 */
using System.Collections;
using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;
using static Kavo.Engine.BundleFormat;

namespace Kavo.Engine;

/// <summary>Turns authored values into JSON; <see cref="ValueReader"/> is the reverse.</summary>
/// <param name="refer">Gives the reference to an asset, scene object, transform or component.</param>
internal sealed class ValueWriter(Func<object, JsonNode> refer)
{
    private const int DeepestNesting = 24;

    /// <summary>
    /// Counts the WriteMembers calls that are open; a list adds no level of its own.
    /// </summary>
    private int depth;

    /// <summary>Every type that has been named, and which a reader must therefore have.</summary>
    public HashSet<Type> Types { get; } = [];

    /// <summary>The type and the authored values of an asset, a component or another authored object.</summary>
    public JsonObject WriteTyped(object source)
    {
        Type type = source.GetType();
        Types.Add(type);
        return new JsonObject { [TypeName] = $"{type}, {type.Assembly.GetName().Name}", [Values] = WriteMembers(source) };
    }

    public JsonNode? Write<T>(T value) => Write(value, AuthoredType.Of(typeof(T)));

    /// <summary>
    /// The first match wins, so the order matters: references and lists come before the type check
    /// because their runtime type may differ from the declared one. A value that gets past that
    /// check has exactly the declared type. NaN and the infinities become strings, as JSON has no
    /// numbers for them.
    /// </summary>
    private JsonNode? Write(object? value, AuthoredType declared) => value switch
    {
        null => null,
        Asset or SceneObject or Transform or Component => refer(value),
        Array { Length: > LongestSpelledArray } array when declared.Element is { IsBytes: true } =>
            Convert.ToBase64String(array.AsBytes()),
        IList list when declared.Element is { } element =>
            new JsonArray([.. list.Cast<object?>().Select(item => Write(item, element))]),
        _ when value.GetType() != declared.Type => WriteDerived(value),
        bool flag => flag,
        string or char or Enum => value.ToString(),
        float number => float.IsFinite(number) ? number : number.ToString(CultureInfo.InvariantCulture),
        double number => double.IsFinite(number) ? number : number.ToString(CultureInfo.InvariantCulture),
        _ when declared.Type.IsPrimitive => Convert.ToDecimal(value, CultureInfo.InvariantCulture),
        _ when declared.IsFloats => new JsonArray([.. declared.Members.Select(member => Write(member.Get(value), member.Type))]),
        _ => WriteMembers(Creatable(value)),
    };

    private static object Creatable(object value)
    {
        AuthoredType.Of(value.GetType()).RequireCreatable();
        return value;
    }

    private JsonObject WriteDerived(object value) => value.GetType().IsValueType
        ? throw new NotSupportedException($"A {value.GetType().Name} can be stored only in a member of that type.")
        : WriteTyped(Creatable(value));

    private JsonObject WriteMembers(object source)
    {
        // An object that holds itself would recurse without end; the 25th level throws instead.
        if (++depth > DeepestNesting)
            throw new InvalidDataException("The values are nested in a circle.");

        JsonObject values = [];
        foreach (AuthoredMember member in AuthoredType.Of(source.GetType()).Members)
        {
            try
            {
                values[member.Name] = Write(member.Get(source), member.Type);
            }
            catch (NotSupportedException exception)
            {
                // Each level puts its own member in front, so the message reads as a path, such as
                // "Outer.a: Inner.b: reason".
                throw new NotSupportedException($"{source.GetType().Name}.{member.Name}: {exception.Message}");
            }
        }
        depth--;
        return values;
    }
}
