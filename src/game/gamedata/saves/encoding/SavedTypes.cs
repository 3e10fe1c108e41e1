using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace KavoGame;

/// <summary>Which classes a save may hold, and under which names their fields are stored.</summary>
internal static class SavedTypes
{
    public const string DelegateHolder = "System.DelegateSerializationHolder";

    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Type> byName =
        typeof(SavedTypes).Assembly.GetTypes().Where(type => type.IsDefined(typeof(SavedAttribute))).ToDictionary(type => type.FullName!);

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> members = [];
    private static readonly ConcurrentDictionary<Type, Action<object, object?[]>> readers = [];

    public static Type? Find(string name) => byName.GetValueOrDefault(name);

    public static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    /// <summary>The class's own fields and then its bases', whose private ones carry the base's name.</summary>
    public static (string Name, FieldInfo Field)[] MembersOf(Type type) => members.GetOrAdd(type, static type =>
    [
        .. from owner in Lineage(type)
           from field in owner.GetFields(OwnFields).OrderBy(field => field.MetadataToken)
           where !field.IsDefined(typeof(NotSavedAttribute))
           select (owner != type && field.IsPrivate ? $"{owner.Name}+{field.Name}" : field.Name, field),
    ]);

    /// <summary>Reads the fields of <see cref="MembersOf"/> into an array of their length, at a small part of reflection's cost.</summary>
    public static Action<object, object?[]> ReaderOf(Type type) => readers.GetOrAdd(type, static type =>
    {
        ParameterExpression value = Expression.Parameter(typeof(object)), values = Expression.Parameter(typeof(object?[]));
        ParameterExpression typed = Expression.Variable(type);
        IEnumerable<Expression> reads = MembersOf(type).Select((member, i) =>
            Expression.Assign(Expression.ArrayAccess(values, Expression.Constant(i)), Expression.Convert(Expression.Field(typed, member.Field), typeof(object))));
        BlockExpression body = Expression.Block([typed], [Expression.Assign(typed, Expression.Convert(value, type)), .. reads]);
        return Expression.Lambda<Action<object, object?[]>>(body, value, values).Compile();
    });

    /// <summary>
    /// Makes the readers of the saved classes and has the writer's code compiled, by writing an empty one of each, which
    /// takes tens of milliseconds that the first save then needn't spend on the main thread.
    /// </summary>
    public static void Prepare()
    {
        foreach (Type type in byName.Values.Where(type => !type.IsAbstract))
            SaveWriter.Write(RuntimeHelpers.GetUninitializedObject(type));
    }

    private static IEnumerable<Type> Lineage(Type type) => type.BaseType is { } parent ? Lineage(parent).Prepend(type) : [];
}
