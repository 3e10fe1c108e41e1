/*
 * Starts, resumes and stops routines through one shared list, which a pass rids of ended ones only
 * after its loop.
 */
using System.Collections;

namespace Kavo.Engine;

/// <summary>The routines under way, resumed in the order in which they began.</summary>
internal static class Routines
{
    private static readonly List<Routine> running = [];

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        // Listed before its first steps run, so that StopAllOf finds it if they call that.
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAllOf(Component owner)
    {
        foreach (Routine routine in running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Resume(bool atEndOfFrame)
    {
        // The count is taken first, as a routine started during the pass has already run its first
        // steps.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsDue(atEndOfFrame))
                running[i].Resume();
        }
        running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Clear() => running.Clear();
}
