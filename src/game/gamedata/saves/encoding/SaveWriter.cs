/*
 * Encodes an object graph breadth first. Write makes a writer for one graph, and Encode takes
 * objects from the unwritten queue until it is empty. Describe turns an object into a Stored, the
 * named members that WriteClass writes; WriteArray handles arrays. Both pass their values to
 * WriteValue, which writes primitives, strings and structs in place, but gives any other new
 * object an id, queues it and writes a reference. Long chains of references therefore don't deepen
 * the stack.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace KavoGame;

/// <summary>Encodes a graph of saved objects as MS-NRBF. Objects are written once and referred to by id; values lie in place.</summary>
public sealed class SaveWriter
{
    private const int RootId = 1, LibraryId = 2;
    /// <summary>
    /// The format's codes for the primitive types that can be saved; PrimitiveCode throws for
    /// others.
    /// </summary>
    private const byte Int32Code = 8, SingleCode = 11, BooleanCode = 1;

    private static readonly string Library = typeof(SaveWriter).Assembly.FullName!;

    /// <summary>
    /// BinaryWriter puts a string's length before its UTF-8 bytes in the same way as the format
    /// does.
    /// </summary>
    private readonly BinaryWriter output = new(new MemoryStream());
    /// <summary>
    /// Compared by reference, so that two records with equal contents remain two objects.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The id of the object with which a class's layout was written, by class name. Later objects
    /// of the class point to it, so all objects under one name must have the same members in the
    /// same order.
    /// </summary>
    private readonly Dictionary<string, int> describedClasses = [];
    private readonly Queue<(object Value, int Id)> unwritten = [];
    /// <summary>
    /// Ids 1 and 2 are taken by the root and the library, so the next one given is 3.
    /// </summary>
    private int lastId = LibraryId;

    /// <summary>
    /// The numbers are written to the file, so the order matters: Primitive is 0, Class is 4 and
    /// PrimitiveArray is 7.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive,
        String,
        Object,
        SystemClass,
        Class,
        StringArray = 6,
        PrimitiveArray,
    }

    public static byte[] Write(object root) => new SaveWriter().Encode(root);

    /// <summary>
    /// Decides whether a class is written with a library id. A List of a saved class belongs to the
    /// runtime's assembly and so counts as a system class.
    /// </summary>
    private static bool IsOurs(Type type) => type.Assembly.FullName!.StartsWith("Kavo", StringComparison.Ordinal);

    private static byte PrimitiveCode(Type type) => type == typeof(int) ? Int32Code : type == typeof(float) ? SingleCode : type == typeof(bool)
        ? BooleanCode
        : throw new NotSupportedException($"{type} can't be saved.");

    /// <summary>
    /// The copy is exactly as long as the collection, so a list's spare capacity isn't saved.
    /// </summary>
    private static Array ArrayOf(ICollection items, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>The members that stand for a value. Collections and delegates have the forms that the runtime gives them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Stored Describe(object value)
    {
        Type type = value.GetType();
        // A Stored comes back as it is, because the comparer and the delegate entry are queued
        // already described. Arrays are also ILists, but Encode keeps them away from here. A
        // delegate passes only with the target and method that SaveReader.ToHook accepts.
        return value switch
        {
            Stored stored => stored,
            Enum => new(type, ("value__", typeof(int), Convert.ToInt32(value, null))),
            IList list => new(type, Member("_items", ArrayOf(list, type.GenericTypeArguments[0])), Member("_size", list.Count), Member("_version", 0)),
            IDictionary map => new(
                type,
                Member("Version", 0),
                ("Comparer", typeof(object), new Stored($"System.Collections.Generic.GenericEqualityComparer`1[[{type.GenericTypeArguments[0]}]]", false, [])),
                Member("HashSize", map.Count),
                Member("KeyValuePairs", ArrayOf(map, typeof(KeyValuePair<,>).MakeGenericType(type.GenericTypeArguments)))),
            Action<ItemDataModel> { Target: StoreItemData, Method.Name: nameof(StoreItemData.NoticeItemChange) } hook => Describe(hook),
            _ when SavedTypes.Find(type.FullName!) == type || SavedTypes.Is(type, typeof(KeyValuePair<,>)) => DescribeSaved(type, value),
            _ => throw new NotSupportedException($"{type} can't be saved."),
        };
    }

    /// <summary>
    /// MembersOf and the reader from ReaderOf share one order, so values[i] belongs to fields[i].
    /// The field's declared type is kept, not the value's own, since one layout serves all objects
    /// of the class.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Stored DescribeSaved(Type type, object value)
    {
        (string Name, FieldInfo Field)[] fields = SavedTypes.MembersOf(type);
        var values = new object?[fields.Length];
        SavedTypes.ReaderOf(type)(value, values);
        var members = new (string, Type, object?)[fields.Length];
        for (int i = 0; i < fields.Length; i++)
            members[i] = (fields[i].Name, fields[i].Field.FieldType, values[i]);
        return new(type, members);
    }

    /// <summary>
    /// The text "target0" in the entry is the name of the holder's member in which the target lies.
    /// SaveReader.ToHook reads that member and methodName.
    /// </summary>
    private static Stored Describe(Action<ItemDataModel> hook) => new(SavedTypes.DelegateHolder, IsOurs: false,
    [
        ("Delegate", typeof(object), new Stored($"{SavedTypes.DelegateHolder}+DelegateEntry", IsOurs: false,
        [
            Member("type", hook.GetType().FullName!),
            Member("assembly", typeof(Action).Assembly.FullName!),
            ("target", typeof(object), "target0"),
            Member("targetTypeAssembly", Library),
            Member("targetTypeName", typeof(StoreItemData).FullName!),
            Member("methodName", hook.Method.Name),
            ("delegateEntry", typeof(object), null),
        ])),
        Member("target0", hook.Target!),
    ]);

    /// <summary>
    /// Takes the declared type from the value, which therefore can't be null; a null member has to
    /// be spelled out, as delegateEntry is.
    /// </summary>
    private static (string, Type, object?) Member(string name, object value) => (name, value.GetType(), value);

    /// <summary>
    /// The order of the tests matters. Delegates are declared as plain objects because a holder of
    /// another class is written in their place. For example, int[] is a PrimitiveArray,
    /// List&lt;int&gt; a SystemClass, and an enum or an array of a saved class a Class.
    /// </summary>
    private static BinaryType KindOf(Type type) =>
        type.IsPrimitive ? BinaryType.Primitive
        : type == typeof(string) ? BinaryType.String
        : type == typeof(object) || type.IsSubclassOf(typeof(Delegate)) ? BinaryType.Object
        : type == typeof(string[]) ? BinaryType.StringArray
        : type.GetElementType() is { IsPrimitive: true } ? BinaryType.PrimitiveArray
        : IsOurs(type) ? BinaryType.Class : BinaryType.SystemClass;

    // Saves come too seldom for the runtime to have optimised the writer by the time one is made on the main thread, so
    // its busy methods are compiled optimised from the first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte[] Encode(object root)
    {
        const int NoHeader = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeader, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);
        // The root is given its id here, so that an object referring back to it finds id 1 and
        // doesn't queue it again.
        unwritten.Enqueue((root, ids[root] = RootId));
        // Writing an object may queue more. As an object is queued only when its id is given, the
        // loop ends even if the graph has cycles.
        while (unwritten.TryDequeue(out (object Value, int Id) next))
        {
            if (next.Value is Array array)
                WriteArray(array, next.Id);
            else
                WriteClass(Describe(next.Value), next.Id);
        }
        Begin(SerializationRecordType.MessageEnd);
        return ((MemoryStream)output.BaseStream).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (int number in numbers)
            output.Write(number);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteClass(Stored stored, int id)
    {
        if (describedClasses.TryAdd(stored.Name, id))
        {
            Begin(stored.IsOurs ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.SystemClassWithMembersAndTypes, id);
            output.Write(stored.Name);
            output.Write(stored.Members.Length);
            // The format groups the layout: first the names of all members, then their kinds, then
            // the details of the kinds that need them. One loop over the members would mix these
            // up.
            Array.ForEach(stored.Members, member => output.Write(member.Name));
            Array.ForEach(stored.Members, member => output.Write((byte)KindOf(member.Declared)));
            Array.ForEach(stored.Members, member => WriteTypeDetail(member.Declared));
            if (stored.IsOurs)
                output.Write(LibraryId);
        }
        else
        {
            // If the class's first object had id 3, a later one with id 7 writes just 7 and 3,
            // then its values.
            Begin(SerializationRecordType.ClassWithId, id, describedClasses[stored.Name]);
        }

        // Values carry no names, so they must follow in the layout's order.
        foreach ((_, Type declared, object? value) in stored.Members)
            WriteValue(value, declared);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteArray(Array array, int id)
    {
        Type element = array.GetType().GetElementType()!;
        // Primitives and strings have short array records of their own; other elements need the
        // general one, with shape, rank and kind.
        if (element.IsPrimitive || element == typeof(string))
        {
            Begin(element.IsPrimitive ? SerializationRecordType.ArraySinglePrimitive : SerializationRecordType.ArraySingleString, id, array.Length);
        }
        else
        {
            const byte SingleDimension = 0;
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(SingleDimension);
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(element));
        }

        // For an int[] this adds the code 8, for a string[] nothing, and for other arrays the
        // element's class name, with the library id if it is ours.
        WriteTypeDetail(element);
        foreach (object? item in array)
            WriteValue(item, element);
    }

    private void WriteTypeDetail(Type type)
    {
        BinaryType kind = KindOf(type);
        // GetElementType yields int for int[] and null for int itself, so both end up with the
        // code for int.
        if (kind is BinaryType.Primitive or BinaryType.PrimitiveArray)
            output.Write(PrimitiveCode(type.GetElementType() ?? type));
        if (kind is BinaryType.Class or BinaryType.SystemClass)
            output.Write(type.FullName!);
        if (kind is BinaryType.Class)
            output.Write(LibraryId);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            // Primitives are written bare, since the layout or the array's header has already
            // stated their type.
            case int number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case string text:
                // Each string gets a record and an id of its own, so a text that occurs twice is
                // written twice.
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            // Structs and enums lie in place, under a negative id: after 9 comes 10, written as
            // -10. A boxed enum doesn't match the int case above.
            case not null when declared.IsValueType:
                WriteClass(Describe(value), -++lastId);
                break;
            default:
                // The id is used up only if the object is new. With lastId at 9, a new object gets
                // 10 and is queued; met again, it is only referred to as 10.
                if (ids.TryAdd(value, lastId + 1))
                    unwritten.Enqueue((value, ++lastId));
                Begin(SerializationRecordType.MemberReference, ids[value]);
                break;
        }
    }

    /// <summary>
    /// What WriteClass needs to know of an object: the class name, whether it belongs to the
    /// library, and the members in the order in which they are written.
    /// </summary>
    private sealed record Stored(string Name, bool IsOurs, (string Name, Type Declared, object? Value)[] Members)
    {
        public Stored(Type type, params (string Name, Type Declared, object? Value)[] members) : this(type.FullName!, SaveWriter.IsOurs(type), members) { }
    }
}
