/*
 * Checks when a Tween calls its apply and done callbacks, counting in frames of a quarter second.
 * The tests collect the values or names those callbacks deliver and compare the whole list.
 */
namespace Kavo.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    private readonly SceneObject owner = SceneObject.Create("owner");

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_unscaled_tween_eases_to_exactly_one_in_a_pause_and_can_start_the_next()
    {
        List<float> steps = [];
        (Clock.Scale, owner.Active) = (0, false);

        Tween.Start(owner, 0.625f, steps.Add, Easing.InQuad, done: () => Tween.Start(owner, 1, steps.Add), unscaled: true);
        host.Step(3);

        // Starting applies 0 at once. Three frames then reach 0.4, 0.8 and 1.2 of the duration,
        // which is capped at 1; squared, they give 0.16, 0.64 and 1. The last 0 comes from the
        // tween that done starts.
        Assert.Equal([0, 0.16f, 0.64f, 1, 0], steps.Select(step => MathF.Round(step, 4)));
    }

    [Fact]
    public void A_tween_that_is_stopped_orphaned_or_faulty_never_finishes_and_spares_the_others()
    {
        List<string> finished = [];
        Tween Start(string name, SceneObject on, Action<float>? apply = null) =>
            Tween.Start(on, 1, apply ?? (_ => { }), done: () => finished.Add(name));
        var doomed = SceneObject.Create("doomed");

        Start("stopped", owner).Stop();
        Start("orphaned", doomed);
        // Progress 0 passes, so the tween starts well and throws on a later frame; the single
        // error shows that it is then dropped.
        Start("faulty", owner, progress => ArgumentOutOfRangeException.ThrowIfGreaterThan(progress, 0));
        Start("sound", owner);
        doomed.Destroy();
        host.Run(2);

        Assert.Equal(["sound"], finished);
        Assert.Single(host.TakeErrors());
    }
}
