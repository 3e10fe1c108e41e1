/*
 * Keeps views and bounds in step, so that one row, stored in the view, indexes both. Changed
 * bounds are only queued, and RefreshBounds measures them later.
 */
using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>The running views, with their bounds side by side in memory so that culling touches only those it keeps.</summary>
internal static class ViewTable
{
    private static readonly List<View> views = [];
    private static readonly List<Bounds> bounds = [];
    private static readonly List<View> stale = [];

    public static ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(views);
    public static ReadOnlySpan<Bounds> Bounds => CollectionsMarshal.AsSpan(bounds);

    public static void Add(View view)
    {
        view.Row = views.Count;
        views.Add(view);
        bounds.Add(default);
        MarkStale(view);
    }

    public static void Remove(View view)
    {
        // The last row fills the gap, so removal shifts no others but changes their order. Row
        // becomes -1 only at the end, since the view may itself be the last.
        int row = view.Row, last = views.Count - 1;
        (views[row], bounds[row]) = (views[last], bounds[last]);
        views[row].Row = row;
        views.RemoveAt(last);
        bounds.RemoveAt(last);
        view.Row = -1;
    }

    public static void MarkStale(View view)
    {
        if (view.Row < 0 || view.HasStaleBounds)
            return;

        view.HasStaleBounds = true;
        stale.Add(view);
    }

    public static void RefreshBounds()
    {
        foreach (View view in stale)
        {
            view.HasStaleBounds = false;
            // A view removed while queued is skipped here; one added again by then is measured
            // into its new row.
            if (view.Row >= 0)
                bounds[view.Row] = view.Bounds;
        }
        stale.Clear();
    }
}
