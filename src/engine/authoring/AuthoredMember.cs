using System.Reflection;

namespace Kavo.Engine;

/// <summary>One stored field or property of an <see cref="AuthoredType"/>.</summary>
internal sealed class AuthoredMember
{
    private readonly Type declaredType;

    public AuthoredMember(FieldInfo field) =>
        (Name, declaredType, Get, Set) = (NameOf(field), field.FieldType, field.GetValue, field.SetValue);

    public AuthoredMember(PropertyInfo property)
    {
        (Name, declaredType, Get) = (property.Name, property.PropertyType, property.GetValue);
        if (property.CanWrite)
        {
            Set = property.SetValue;
            return;
        }

        FieldInfo backing = property.DeclaringType!.GetFields(AuthoredType.OwnMembers).FirstOrDefault(f => NameOf(f) == Name)
            ?? throw new NotSupportedException($"{property.DeclaringType.Name}.{Name} is authored but can't be set.");
        Set = backing.SetValue;
    }

    public string Name { get; }

    /// <summary>Looked up late, because a type may hold members of its own kind.</summary>
    public AuthoredType Type => field ??= AuthoredType.Of(declaredType);

    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }

    /// <summary>The compiler names the field behind a property "&lt;Name&gt;…".</summary>
    public static string NameOf(FieldInfo field) => field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
