using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>Views the memory of an array whose items hold no references.</summary>
internal static class ArrayBytes
{
    public static int SizeOf(Type element) => RuntimeHelpers.SizeOf(element.TypeHandle);

    public static Span<byte> AsBytes(this Array array) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(array.GetType().GetElementType()!));
}
