namespace Kavo.Engine;

/// <summary>
/// A one-off movement that hands its eased progress, from 0 to exactly 1, to a callback every frame. Unlike a routine it
/// runs on while its object is switched off, so what waits for its end is not stranded; it is dropped with the object.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> running = [];

    private readonly SceneObject owner;
    private readonly float seconds;
    private readonly Action<float> apply;
    private readonly Easing easing;
    private readonly Action? done;
    private readonly bool unscaled;
    private readonly double startedAt;

    private Tween(SceneObject owner, float seconds, Action<float> apply, Easing easing, Action? done, bool unscaled)
    {
        (this.owner, this.seconds, this.apply) = (owner, seconds, apply);
        (this.easing, this.done, this.unscaled) = (easing, done, unscaled);
        startedAt = Now;
    }

    public bool IsRunning { get; private set; } = true;

    private double Now => unscaled ? Clock.UnscaledSeconds : Clock.Seconds;

    /// <summary>Applies the progress 0 at once and the rest in the following animation steps.</summary>
    public static Tween Start(
        SceneObject owner, float seconds, Action<float> apply, Easing easing = Easing.OutQuad, Action? done = null, bool unscaled = false)
    {
        var tween = new Tween(owner, seconds, apply, easing, done, unscaled);
        apply(0);
        running.Add(tween);
        return tween;
    }

    /// <summary>Leaves things as they are now; the callback for the end is not called.</summary>
    public void Stop() => IsRunning = false;

    internal static void StepAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Step();
            }
            catch (Exception exception)
            {
                running[i].Stop();
                EngineLog.Exception(exception);
            }
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Clear() => running.Clear();

    private void Step()
    {
        IsRunning &= !owner.IsDestroyed;
        if (!IsRunning)
            return;

        float progress = seconds > 0 ? (float)(Now - startedAt) / seconds : 1;
        apply(easing.At(progress));
        if (progress < 1 || !IsRunning)
            return;

        Stop();
        done?.Invoke();
    }
}
