/*
 * Makes the sounds of crafting from noise and tones, with no recordings. Three methods space out
 * short sounds by index, while Sizzle and Fire mix one steady hiss with crackling. Each sets its
 * loudness with Peaking just before it becomes a clip.
 */
using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>The sounds of work.</summary>
public static class CraftSounds
{
    [Bundled(BundleKind.Sound, "craft_hand")]
    public static SoundClip Rustle() =>
        Sound.Sequence(Enumerable.Range(0, 4).Select(i => (0.32f * i, Hiss(0.26f, seed: i).Around(2200 + 500 * (i % 2), 1.5f).Faded(0.08f, 0.14f))))
            .Peaking(0.35f).ToClip();

    [Bundled(BundleKind.Sound, "craft_bench")]
    public static SoundClip Hammer() =>
        Sound.Sequence(Enumerable.Range(0, 5).Select(i => (0.38f * i, (Tone(310 + 14 * i, 0.14f, to: 190) + Hiss(0.05f, seed: i).Around(1900, 2)).Struck())))
            .Peaking(0.5f).ToClip();

    [Bundled(BundleKind.Sound, "craft_fire")]
    public static SoundClip Sizzle() => (Hiss(2.2f).Above(3500) * 0.4f + Crackle(2.2f, 60)).Faded(0.15f, 0.7f).Peaking(0.35f).ToClip();

    /// <summary>
    /// Each drop starts 45 hertz higher than the last and glides further up, from 280 to 520 at
    /// first and from 640 to 1080 at the end, like a vessel filling.
    /// </summary>
    [Bundled(BundleKind.Sound, "craft_water")]
    public static SoundClip Pour() =>
        Sound.Sequence(Enumerable.Range(0, 9).Select(i => (0.14f * i, Tone(280 + 45 * i, 0.11f, to: 520 + 70 * i).Struck(0.01f)))).Peaking(0.3f).ToClip();

    public static SoundClip Fire() => (Hiss(4).Below(350).Peaking(0.4f) + Crackle(4, 14)).Spliced(0.4f).Peaking(0.35f).ToClip();
}
