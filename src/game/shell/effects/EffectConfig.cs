/*
 * Counts frame time while playing, and stops the particles and tells its listener once the
 * duration is exceeded.
 */
namespace KavoGame;

/// <summary>Plays an effect's particles for a fixed time.</summary>
public sealed class EffectConfig : Component
{
    [Authored] public ParticleCtrl? particle;
    [Authored] public float duration = 3;

    private float playTime;

    public Action? onStop { get; set; }

    public bool isPlaying { get; private set; }

    public void Play()
    {
        // Playing again midway starts the count from 0, so the full duration runs once more.
        particle?.Play();
        (isPlaying, playTime) = (true, 0);
    }

    public void Stop()
    {
        isPlaying = false;
        particle?.Stop();
        onStop?.Invoke();
    }

    protected override void Update()
    {
        if (isPlaying && (playTime += Clock.Delta) > duration)
            Stop();
    }
}
