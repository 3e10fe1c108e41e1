/*
 * Makes a player's footsteps, death and reloading from a few small helpers. Thud, Clack and Scrape
 * each end at a peak of 1, so that the factors in the sequences set how loud they are against each
 * other. Stride builds both gaits, and the last Peaking of each clip sets its final level.
 */
using KavoGame;
using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>The sounds that a player makes, whatever is in the hand.</summary>
public static class PlayerSounds
{
    /// <summary>
    /// One cycle holds two steps, so feet fall every 0.38 seconds in walking and every 0.31 in
    /// running.
    /// </summary>
    private const float WalkCycleSeconds = 0.76f;
    private const float RunCycleSeconds = 0.62f;

    [Bundled(BundleKind.Sound, GameSoundAgent.HOST_WALK)]
    public static SoundClip Walk() => Stride(WalkCycleSeconds, rollSeconds: 0.08f, grit: 0.5f).Peaking(0.4f).ToClip();

    [Bundled(BundleKind.Sound, GameSoundAgent.HOST_RUN)]
    public static SoundClip Run() => Stride(RunCycleSeconds, rollSeconds: 0.03f, grit: 1.1f).Peaking(0.52f).ToClip();

    /// <summary>A man's cry that sinks from "ah" to a last breath, and his fall.</summary>
    [Bundled(BundleKind.Sound, GameSoundAgent.HOST_DEAD)]
    public static SoundClip Death()
    {
        const float CrySeconds = 1.05f;
        Sound throat = Buzz(205, CrySeconds, to: 88, vibrato: 0.02f).Trembling(37, depth: 0.35f) + Hiss(CrySeconds) * 0.3f;
        Sound cry = throat.Around(780, 6, to: 480) + throat.Around(1250, 8, to: 950) * 0.7f + throat.Around(2600, 10) * 0.3f;
        // The parts overlap: the breath enters at 0.7 while the cry is still fading, the body
        // lands at 0.85 before the cry ends at 1.05, and a lighter thud follows.
        return Sound.Sequence(
            (0, cry.Below(4000).Peaking(1).Driven(1.5f).Above(90).Faded(0.03f, 0.75f)),
            (0.7f, Hiss(0.8f).Around(1100, 2, to: 600).Below(2500).Faded(0.2f, 0.55f) * 0.3f),
            (0.85f, Thud(80, 0.4f) * 0.8f),
            (1.02f, Thud(110, 0.25f) * 0.35f)).Reverberating(0.5f, wet: 0.1f).Peaking(0.75f).ToClip();
    }

    /// <summary>The magazine comes out, another goes home, and the slide is pulled and let go.</summary>
    [Bundled(BundleKind.Sound, GameSoundAgent.BULLET_RELOAD)]
    public static SoundClip Reload() => Sound.Sequence(
        (0, Clack(2300) * 0.5f),
        (0.04f, Scrape(2600, to: 1500, 0.16f) * 0.2f),
        (0.4f, Scrape(1300, to: 2200, 0.12f) * 0.2f),
        (0.52f, Clack(1150) * 0.8f + Thud(190, 0.09f) * 0.5f),
        (0.78f, Scrape(1800, to: 3400, 0.1f) * 0.3f),
        (0.87f, Clack(1900) * 0.55f),
        (1, Clack(1450) + Thud(240, 0.07f) * 0.4f)).Reverberating(0.25f, wet: 0.1f).Peaking(1).Driven(2).Peaking(0.7f).ToClip();

    /// <summary>A step of each foot, the second a little lighter and lower.</summary>
    private static Sound Stride(float seconds, float rollSeconds, float grit)
    {
        // The grit and the roll are tuned as multiples of the thud, so one number lowers the whole
        // step: 125 puts them around 2250 and 1125 hertz, 110 around 1980 and 990.
        Sound Step(float hertz, int seed) => Sound.Sequence(
            (0, Thud(hertz, 0.12f, seed)),
            (0.005f, Crackle(0.17f, 1100, seed).Around(18 * hertz, 0.8f).Below(5000).Struck(attack: 0.012f).Peaking(grit * 0.6f)),
            (rollSeconds, Hiss(0.2f, seed).Around(9 * hertz, 0.9f).Below(3500).Struck(attack: 0.02f).Peaking(0.35f)));

        // The second step starts at half the cycle and must end within it. In running it starts at
        // 0.31 and lasts 0.23, which ends at 0.54 of 0.62 seconds.
        return (Step(125, seed: 1) + Step(110, seed: 2).At(seconds / 2) * 0.88f).Looped(seconds);
    }

    /// <summary>
    /// The tone falls by an octave under noise that is cut off at four times its pitch, so a lower
    /// thud is also a duller one.
    /// </summary>
    private static Sound Thud(float hertz, float seconds, int seed = 0) =>
        (Tone(hertz, seconds, to: hertz / 2) * 0.6f + Hiss(seconds, seed).Below(4 * hertz).Peaking(1))
            .Struck(0.004f).Above(40).Peaking(1);

    private static Sound Clack(float hertz) =>
        (Chime(hertz, 0.09f, 1.58f, 2.37f, 3.41f) * 0.45f + Hiss(0.035f).Around(2 * hertz, 0.8f).Struck(0.0005f).Peaking(1))
            .Peaking(1);

    /// <summary>
    /// A third of the length fades in and a third fades out, which leaves no hard edge at either
    /// end.
    /// </summary>
    private static Sound Scrape(float hertz, float to, float seconds) =>
        Hiss(seconds).Around(hertz, 4, to).Trembling(90, depth: 0.5f).Faded(seconds / 3, seconds / 3).Peaking(1);
}
