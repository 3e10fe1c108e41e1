using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>The sounds of the supply flight.</summary>
public static class FlightSounds
{
    /// <summary>Two piston engines a little out of step, so that they beat; it loops without a seam.</summary>
    public static SoundClip Drone()
    {
        const float Seconds = 4;
        Sound engine(float hertz, int seed) => (Buzz(hertz, Seconds, vibrato: 0.004f).Below(420) + Hiss(Seconds, seed).Around(hertz * 6, 1.2f) * 0.35f)
            .Trembling(hertz / 6, 0.35f);
        return (engine(58, 1) + engine(61.5f, 2) + Hiss(Seconds, 3).Below(260) * 0.5f).Spliced(0.5f).Peaking(0.45f).ToClip();
    }
}
