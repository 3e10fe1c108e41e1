/*
 * Turns a save's bytes back into objects. Read decodes the stream into NRBF records, and ToValue
 * makes the root's value; ToArray, ToObject, ToCollection and ToHook call it again for what lies
 * within, with the type wanted there. What they make is kept in made by record id, so that a
 * reference met again yields the object already made. That table isn't cleared, so a reader serves
 * one stream: the ids of a second would find the first's objects.
 */
using System.Formats.Nrbf;
using System.IO;
using System.Runtime.CompilerServices;

namespace KavoGame;

/// <summary>
/// Decodes what <see cref="SaveWriter"/> wrote. The field that is being filled decides what may be made, so a file can name
/// no class but a saved one of that kind, and no delegate but a container's hook.
/// </summary>
public sealed class SaveReader
{
    /// <summary>
    /// Checked against the length a record claims, before GetArray allocates that much.
    /// </summary>
    private const int LongestArray = 200_000;

    private readonly Dictionary<SerializationRecordId, object> made = [];

    /// <summary>The largest id of the models that have been read.</summary>
    public int LargestId => made.Values.OfType<DataModel>().Select(model => model.id).Append(DataModel.NoId).Max();

    /// <summary>Throws, with an exception of any kind, for a file that is damaged or holds something else.</summary>
    public T Read<T>(Stream stream) => (T)ToValue(NrbfDecoder.Decode(stream, leaveOpen: true), typeof(T))!;

    private static InvalidDataException Refusal(object? found, Type wanted) =>
        new($"The save holds {(found as SerializationRecord)?.TypeName.FullName ?? found ?? "nothing"} in place of {wanted}.");

    private object? ToValue(object? raw, Type wanted)
    {
        // Nesting in the file becomes recursion here. This throws while there is still stack left,
        // where an overflow would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        object? value = raw switch
        {
            SerializationRecord record when made.TryGetValue(record.Id, out object? known) => known,
            ArrayRecord array when wanted.IsSZArray => ToArray(array, wanted.GetElementType()!),
            ClassRecord record => ToObject(record, wanted),
            PrimitiveTypeRecord primitive => primitive.Value,
            _ => raw,
        };
        // Null passes for reference types only. NaN and the infinities are refused, although they
        // are floats.
        bool isSound = value is null ? !wanted.IsValueType : wanted.IsInstanceOfType(value) && (value is not float number || float.IsFinite(number));
        return isSound ? value : throw Refusal(raw, wanted);
    }

    private Array ToArray(ArrayRecord record, Type element)
    {
        // A run of nulls takes five bytes however long it is.
        Array raw = record.Lengths[0] > LongestArray ? throw Refusal(record, element) : record switch
        {
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            SZArrayRecord<string> texts => texts.GetArray(),
            SZArrayRecord<int> numbers => numbers.GetArray(),
            SZArrayRecord<float> numbers => numbers.GetArray(),
            _ => throw Refusal(record, element),
        };
        var array = Array.CreateInstance(element, raw.Length);
        // Entered before the elements are read, since they may refer back to the array.
        made[record.Id] = array;
        for (int i = 0; i < raw.Length; i++)
            array.SetValue(ToValue(raw.GetValue(i), element), i);
        return array;
    }

    private object ToObject(ClassRecord record, Type wanted)
    {
        // An enum is stored as a class with the one member value__. A number that the enum doesn't
        // define is refused.
        if (wanted.IsEnum)
            return Enum.ToObject(wanted, record.GetInt32("value__")) is var member && Enum.IsDefined(wanted, member) ? member : throw Refusal(member, wanted);
        if (wanted == typeof(Action<ItemDataModel>))
            return ToHook(record);
        if (SavedTypes.Is(wanted, typeof(List<>)))
            return ToCollection(record, wanted, "_items", wanted.GenericTypeArguments[0], record.GetInt32("_size"));
        if (SavedTypes.Is(wanted, typeof(Dictionary<,>)))
            return ToCollection(record, wanted, "KeyValuePairs", typeof(KeyValuePair<,>).MakeGenericType(wanted.GenericTypeArguments), null);

        // Key-value pairs aren't in the table of saved types, so the wanted type itself is used
        // for them; for others the name in the file must lead to a concrete type that fits.
        Type? type = SavedTypes.Is(wanted, typeof(KeyValuePair<,>)) ? wanted : SavedTypes.Find(record.TypeName.FullName);
        if (type is null || type.IsAbstract || !wanted.IsAssignableFrom(type))
            throw Refusal(record, wanted);

        // No constructor runs, so a field that the record lacks stays null or zero. Entering the
        // object before its fields are filled lets them refer back to it. A struct is boxed here,
        // and SetValue fills that box.
        object value = made[record.Id] = RuntimeHelpers.GetUninitializedObject(type);
        foreach ((string name, var field) in SavedTypes.MembersOf(type).Where(member => record.HasMember(member.Name)))
            field.SetValue(value, ToValue(record.GetRawValue(name), field.FieldType));
        return value;
    }

    private object ToCollection(ClassRecord record, Type wanted, string itemsName, Type element, int? count)
    {
        var stored = (Array?)ToValue(record.HasMember(itemsName) ? record.GetRawValue(itemsName) : null, element.MakeArrayType());
        // A list's array may be longer than the list: with _size 3 and four stored items, three
        // are copied. Without a count all are taken, and a missing array gives an empty
        // collection.
        var items = Array.CreateInstance(element, Math.Min(count ?? int.MaxValue, stored?.Length ?? 0));
        Array.Copy(stored ?? items, items, items.Length);
        return made[record.Id] = Activator.CreateInstance(wanted, [items])!;
    }

    /// <summary>
    /// The file's names are only compared. The delegate is bound here in code, to the container
    /// that target0 holds.
    /// </summary>
    private Action<ItemDataModel> ToHook(ClassRecord holder) =>
        holder.TypeName.FullName == SavedTypes.DelegateHolder
        && holder.GetClassRecord("Delegate")?.GetString("methodName") == nameof(StoreItemData.NoticeItemChange)
        && ToValue(holder.GetRawValue("target0"), typeof(StoreItemData)) is StoreItemData container
            ? container.NoticeItemChange
            : throw Refusal(holder, typeof(Action<ItemDataModel>));
}
