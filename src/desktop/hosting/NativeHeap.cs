using System.Runtime.InteropServices;

namespace Kavo.Desktop;

/// <summary>Tunes the C library's allocator, which the graphics driver uses.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;
    private const int TrimThresholdBytes = 512 << 20;
    private const int MapThresholdBytes = 32 << 20;

    /// <summary>
    /// Each thread that allocates would otherwise get an arena of its own, and with the threshold above each keeps what it
    /// frees. The rasteriser's threads allocate little, so sharing two arenas costs no time and saves tens of megabytes.
    /// </summary>
    private const int MostArenas = 2;

    private static delegate* unmanaged[Cdecl]<nuint, int> trim;

    /// <summary>
    /// Hands the free pages of every arena back to the system at once, which <see cref="KeepFreedMemory"/> otherwise
    /// stops. For a moment after much has been freed, such as the working memory of many uploads: the pages that the next
    /// frame needs again cost it a fault each.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (trim is null && OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint export))
            trim = (delegate* unmanaged[Cdecl]<nuint, int>)export;
        if (trim is not null)
            trim(0);
    }

    /// <summary>
    /// Software OpenGL allocates and frees large buffers in every frame. Left alone, glibc hands them back to the
    /// system each time, which can triple a frame's cost.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint export))
            return;

        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        setOption(TrimThresholdOption, TrimThresholdBytes);
        setOption(MapThresholdOption, MapThresholdBytes);
        setOption(ArenaLimitOption, MostArenas);
    }
}
