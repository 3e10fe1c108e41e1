/*
 * Keeps one copy for each asset, made by the upload function when the indexer first meets it. Each
 * lookup marks the copy as used, and EndFrame, called once a frame, runs a sweep every 1200 frames
 * that frees the unmarked ones. The cache owns its copies and disposes of them.
 */
namespace Kavo.Desktop;

/// <summary>The graphics card's copies of one kind of asset: made on first use, and freed after a long time without one.</summary>
internal sealed class GlCache<TAsset, TCopy>(Func<TAsset, TCopy> upload) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 1200;

    private readonly Dictionary<TAsset, Entry> entries = [];
    private int frames;
    private bool changed;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!entries.TryGetValue(asset, out Entry? entry))
            {
                entries[asset] = entry = new Entry(upload(asset));
                changed = true;
            }
            entry.WasUsed = true;
            return entry.Copy;
        }
    }

    /// <summary>Whether the frame made or freed a copy.</summary>
    public bool EndFrame()
    {
        // The sweep comes before the flag is read, so that what it frees counts as this frame's
        // change.
        if (++frames % FramesBetweenSweeps == 0)
            Sweep();
        bool madeOrFreed = changed;
        changed = false;
        return madeOrFreed;
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            entry.Copy.Dispose();
        entries.Clear();
    }

    /// <summary>
    /// A copy last used in frame 100 loses its mark at frame 1200 and is freed at 2400.
    /// </summary>
    private void Sweep()
    {
        foreach ((TAsset asset, Entry entry) in entries)
        {
            if (!entry.WasUsed)
            {
                entry.Copy.Dispose();
                entries.Remove(asset);
                changed = true;
            }
            entry.WasUsed = false;
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy => copy;
        public bool WasUsed { get; set; }
    }
}
