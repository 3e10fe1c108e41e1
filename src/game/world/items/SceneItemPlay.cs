/*
 * Drives a placed item's particles and clips, with Off built on Stop.
 */
using FrameWork;

namespace KavoGame;

/// <summary>Shows on a placed item's model whether it is at work.</summary>
public sealed class SceneItemPlay : Component
{
    [Authored] public ParticleCtrl? particle;
    [Authored] public PropertyPlayer? ani;
    [Authored] public string onClip = "", offClip = "";

    public void On(float delay)
    {
        if (particle is not null)
            StartRoutine(Utils.DelayAction(delay, particle.Play));
        ani?.Play(onClip);
    }

    public void Off()
    {
        Stop();
        ani?.Play(offClip);
    }

    public void Stop()
    {
        // Cancels a particle start still waiting out its delay, which would otherwise play after
        // the stop.
        StopRoutines();
        particle?.Stop();
        ani?.Stop();
    }
}
