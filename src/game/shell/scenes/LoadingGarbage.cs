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
    /// Most of what the world's entry allocates, which is nearly all allocated while its files are read: once an entry
    /// has taken this much, the collector goes back to its usual ways. The garbage held meanwhile is the process's
    /// peak of memory, which a larger room would raise.
    /// </summary>
    private const long ReadingBytes = 160L << 20;

    /// <summary>
    /// Lets the world be read without a collection, until <see cref="Collect"/> or until the room is taken. Its files are
    /// read on every core, and the collector stops them all for each collection of the young objects, of which a level's
    /// worth survive and are copied by one thread: half again as long an entry, in a dozen pauses.
    /// </summary>
    public static void PutOff()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.TryStartNoGCRegion(ReadingBytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A collector set up with less room for young objects reads the world with its usual pauses.
        }
    }

    /// <summary>
    /// Collects everything unreachable, compacts the large objects too, and gives the freed memory back to the system.
    /// It pauses the game for a few tenths of a second, and so is for the loading screen only.
    /// </summary>
    public static void Collect()
    {
        // The collector may have ended the region itself, if the entry took more than it gave.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
