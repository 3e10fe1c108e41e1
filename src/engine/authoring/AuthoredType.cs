using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kavo.Engine;

/// <summary>What copying and bundles need to know of a type, worked out once: its stored members and how to make one.</summary>
internal sealed class AuthoredType
{
    public const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredType> known = [];

    private readonly Type? elementType;
    private readonly bool hasDefaultConstructor;

    private AuthoredType(Type declared)
    {
        DeclaredType = declared;
        Type type = Type = Nullable.GetUnderlyingType(declared) ?? declared;
        elementType = ElementTypeOf(type);
        hasDefaultConstructor = type.IsValueType || type.GetConstructor(OwnMembers, Type.EmptyTypes) is not null;

        bool isScalar = type.IsPrimitive || type.IsEnum || type == typeof(string);
        Members = isScalar ? []
            : type.IsValueType ? [.. InOrder(type.GetFields(OwnMembers)).Select(field => new AuthoredMember(field))]
            : [.. Lineage(type).SelectMany(MarkedMembers).DistinctBy(member => member.Name)];
        IsPlain = isScalar || (type.IsValueType && type.GetFields(OwnMembers).All(field => IsPlainField(field.FieldType)));
        IsFloats = IsPlain && Members.Length > 0 && Members.All(member => member.Type.DeclaredType == typeof(float));
    }

    /// <summary>The type of the values. For a nullable struct it is the struct, which is how they are boxed.</summary>
    public Type Type { get; }

    public Type DeclaredType { get; }

    /// <summary>A class's authored members, those of its bases first; every field of a struct.</summary>
    public AuthoredMember[] Members { get; }

    /// <summary>Whether assigning a value is enough to copy it.</summary>
    public bool IsPlain { get; }

    /// <summary>Whether this is a struct of nothing but floats, such as a vector or a colour.</summary>
    public bool IsFloats { get; }

    /// <summary>Whether a value is nothing but its bytes, with no padding between them.</summary>
    public bool IsBytes => Type == DeclaredType && (IsFloats || Type.IsPrimitive);

    /// <summary>The type of the items, if this is an array or a list.</summary>
    public AuthoredType? Element => elementType is null ? null : field ??= Of(elementType);

    public static AuthoredType Of(Type type) => known.GetOrAdd(type, static type => new(type));

    public object Create()
    {
        RequireCreatable();
        return hasDefaultConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);
    }

    public void RequireCreatable()
    {
        if (Type.IsAbstract || (Members.Length == 0 && !Type.IsValueType && !Type.IsSubclassOf(typeof(Asset))))
            throw new NotSupportedException($"{Type} can't be stored or copied: it has no authored members.");

        // Without a constructor to call, only a type that is authored through and through comes out whole.
        if (!hasDefaultConstructor && !Lineage(Type).Where(type => type != typeof(Asset))
            .SelectMany(type => type.GetFields(OwnMembers))
            .All(field => Members.Any(member => member.Name == AuthoredMember.NameOf(field))))
        {
            throw new NotSupportedException($"{Type} has run-time fields, so it needs a constructor without parameters.");
        }
    }

    /// <summary>Turns an array into a value of this array or list type.</summary>
    public IList ListOf(Array items) => Type.IsInstanceOfType(items) ? items : (IList)Activator.CreateInstance(Type, [items])!;

    private static bool IsPlainField(Type type) => type == typeof(string) || (type.IsValueType && Of(type).IsPlain);

    private static Type? ElementTypeOf(Type type)
    {
        if (type.IsSZArray)
            return type.GetElementType();

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return generic == typeof(List<>) || generic == typeof(IReadOnlyList<>) ? type.GenericTypeArguments[0] : null;
    }

    private static IEnumerable<Type> Lineage(Type type) => type.BaseType is { } parent ? Lineage(parent).Append(type) : [type];

    private static IEnumerable<AuthoredMember> MarkedMembers(Type type) =>
        Marked(type.GetFields(OwnMembers)).Select(field => new AuthoredMember(field))
            .Concat(Marked(type.GetProperties(OwnMembers)).Select(property => new AuthoredMember(property)));

    private static IEnumerable<T> Marked<T>(T[] members) where T : MemberInfo =>
        InOrder(members).Where(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false));

    private static IEnumerable<T> InOrder<T>(T[] members) where T : MemberInfo => members.OrderBy(member => member.MetadataToken);
}
