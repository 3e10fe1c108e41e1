/*
 * Counts finished work under one lock, shared by the bake's parallel workers and a timer thread
 * that logs the count. Begin resets it before a step's Track calls; Finish comes after the last
 * step.
 */
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Kavo.Content;

/// <summary>Says every few seconds how far a bake has come and what it is busy with.</summary>
internal sealed class BakeProgress : IDisposable
{
    private static readonly TimeSpan interval = TimeSpan.FromSeconds(2);

    private readonly TextWriter log;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly List<string> underWay = [];
    private readonly Lock gate = new();
    private readonly Timer timer;
    private string step = "";
    private int done;
    private int total;

    public BakeProgress(TextWriter log)
    {
        this.log = log;
        timer = new Timer(_ => Report(), null, interval, interval);
    }

    public void Begin(string newStep, int count)
    {
        lock (gate)
            (step, done, total) = (newStep, 0, count);
    }

    public void Track(string name, Action work)
    {
        lock (gate)
            underWay.Add(name);
        // Runs outside the lock, so that workers don't wait for each other. An exception here
        // would leave the name listed, so Baker wraps the work in Guard.
        work();
        lock (gate)
        {
            underWay.Remove(name);
            done++;
        }
    }

    /// <summary>
    /// The total is still the product count given to the last Begin.
    /// </summary>
    public void Finish(int writtenCount, int faultCount) => log.WriteLine(faultCount > 0
        ? $"The bake failed with {faultCount} fault(s)."
        : $"Baked {total} products in {watch.Elapsed.TotalSeconds:0.0} s; {writtenCount} file(s) changed.");

    public void Dispose() => timer.Dispose();

    private void Report()
    {
        lock (gate)
        {
            // Names are added as work starts, so the first has run longest.
            if (underWay.Count > 0)
                log.WriteLine($"{step} {done}/{total} after {watch.Elapsed.TotalSeconds:0} s: {underWay[0]}");
        }
    }
}
