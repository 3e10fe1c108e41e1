using System.Runtime;

namespace KavoGame;

/// <summary>
/// The garbage that loading a level leaves: the files it was read from, and what it was decoded through, much of it
/// large arrays. The collector would leave them until its heap was large enough to warrant a full collection, and keep
/// their pages in the meantime.
/// </summary>
internal static class LoadingGarbage
{
    /// <summary>
    /// Collects everything unreachable, compacts the large objects too, and gives the freed memory back to the system.
    /// It pauses the game for a few tenths of a second, and so is for the loading screen only.
    /// </summary>
    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
