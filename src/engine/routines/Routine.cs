/*
 * Runs nested iterators as a stack: the top one advances until it yields something to wait for, an
 * iterator that it yields is pushed and runs first, and a finished one is popped. Resume runs the
 * steps, and IsDue tells whether what they last yielded has come. An exception from a step is
 * logged and ends the routine.
 */
using System.Collections;

namespace Kavo.Engine;

/// <summary>Steps that are spread over frames, and belong to a component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = [];
    /// <summary>
    /// A count, so that switching the object off and on again between two checks still ends the
    /// routine.
    /// </summary>
    private readonly int deactivationsAtStart;
    private object? awaited;
    private double dueSeconds;
    private int pausedInFrame;
    private bool stopped;

    internal Routine(Component owner, IEnumerator first)
    {
        Owner = owner;
        deactivationsAtStart = owner.Owner.Deactivations;
        stopped = !owner.Owner.IsActiveOnStage;
        steps.Push(first);
    }

    public bool IsDone => stopped || Owner.IsEnding || Owner.Owner.Deactivations != deactivationsAtStart;

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal bool IsDue(bool atEndOfFrame)
    {
        if (atEndOfFrame || awaited == Wait.EndOfFrame)
            return atEndOfFrame && awaited == Wait.EndOfFrame;

        // A pause lasts at least until the next frame, even for a wait of 0 seconds or a routine
        // already done.
        return pausedInFrame != Clock.Frame && awaited switch
        {
            Wait wait => Now(wait) >= dueSeconds,
            Routine other => other.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume()
    {
        try
        {
            while (!IsDone && !RunStep())
                stopped |= steps.Count == 0;
        }
        catch (Exception exception)
        {
            stopped = true;
            EngineLog.Exception(exception);
        }
    }

    private static double Now(Wait wait) => wait.InRealTime ? Clock.RealSeconds : Clock.Seconds;

    /// <returns>Whether the routine now waits.</returns>
    private bool RunStep()
    {
        IEnumerator current = steps.Peek();
        if (!current.MoveNext())
        {
            steps.Pop();
            return false;
        }
        if (current.Current is IEnumerator inner)
        {
            steps.Push(inner);
            return false;
        }

        awaited = current.Current;
        pausedInFrame = Clock.Frame;
        // Yielded at 10 s, a wait of 2 s is due at 12 on the clock that the wait uses.
        if (awaited is Wait wait)
            dueSeconds = Now(wait) + wait.Duration;
        return true;
    }
}
