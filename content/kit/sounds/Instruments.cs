/*
 * Turns a pitch in hertz and a note length in seconds into a Sound, layered from the plucks, tones
 * and noise of Synth. Every pitched method lets its sound run past the given seconds, so a note's
 * tail can overlap the next one. The winds share Blown, and Strings and Choir share Ensemble,
 * while the unpitched strokes take no arguments and are built anew at each read. The class keeps
 * no state of its own.
 */
using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>The band: each method is an <see cref="Instrument"/>, and each property a stroke for a rhythm.</summary>
public static class Instruments
{
    public static Sound FrameDrum => (Tone(96, 0.7f, to: 52).Struck() + Hiss(0.09f).Around(420, 1).Struck() * 1.2f).Peaking(1);

    public static Sound Shaker => Hiss(0.11f).Around(6200, 1.2f).Struck(attack: 0.018f).Peaking(1);

    public static Sound Brush => Hiss(0.4f).Around(3000, 0.7f).Below(6000).Struck(attack: 0.03f).Peaking(1);

    public static Sound Guitar(float hertz, float seconds) =>
        Pluck(hertz, seconds + 1.8f, brightness: 0.75f) + Hiss(0.03f).Around(1800, 1).Struck() * 0.12f;

    public static Sound Harp(float hertz, float seconds) => Pluck(hertz, seconds + 2.6f, brightness: 0.3f);

    /// <summary>
    /// The string is made longer than the note plus its release, so that the damping ends it: for
    /// 0.5 s it would ring 2.2 s, but is damped after 0.5.
    /// </summary>
    public static Sound UprightBass(float hertz, float seconds) =>
        Pluck(hertz, 1.2f + 2 * seconds, brightness: 0.55f).Below(900).Damped(after: seconds, release: 0.15f);

    /// <summary>Two strings a shade apart beat against each other, as a piano's do.</summary>
    public static Sound Piano(float hertz, float seconds) =>
        ((Pluck(hertz * 0.9993f, 5, brightness: 0.6f) + Pluck(hertz * 1.0008f, 6, brightness: 0.3f)) * 0.5f
            + Hiss(0.05f).Below(500).Struck() * 0.3f).Damped(after: seconds + 0.1f, release: 0.5f);

    public static Sound Marimba(float hertz, float seconds) => Chime(hertz, seconds + 0.6f, 4, 9.2f);

    public static Sound MusicBox(float hertz, float seconds) => Chime(hertz, seconds + 2.8f, 2, 4.02f, 6.27f);

    public static Sound Flute(float hertz, float seconds) =>
        Blown(hertz, seconds, attack: 0.06f, breath: 0.22f, 1, 0.3f, 0.13f, 0.04f, 0.02f);

    public static Sound Oboe(float hertz, float seconds) =>
        Blown(hertz, seconds, attack: 0.07f, breath: 0.06f, 0.7f, 0.6f, 0.55f, 0.2f, 0.12f, 0.05f, 0.03f);

    public static Sound Harmonica(float hertz, float seconds) =>
        Blown(hertz, seconds, attack: 0.09f, breath: 0.12f, 1, 0.25f, 0.55f, 0.2f, 0.26f, 0.08f, 0.1f, 0.03f)
            .Trembling(4.4f, depth: 0.2f);

    public static Sound Cello(float hertz, float seconds)
    {
        // The extra 0.3 s is shorter than the 0.45 s fade below, so the bow starts to lift 0.15 s
        // before the note is over.
        Sound bowed = Buzz(hertz, seconds + 0.3f, vibrato: 0.004f);
        return (bowed.Below(1100) + bowed.Around(320) * 0.5f).Below(2800).Faded(0.18f, 0.45f).Peaking(1);
    }

    public static Sound Strings(float hertz, float seconds) =>
        Ensemble(hertz, seconds + 0.9f).Below(1700).Below(3500).Faded(0.7f, 1.2f).Peaking(1);

    /// <summary>Voices that hum "oo".</summary>
    public static Sound Choir(float hertz, float seconds)
    {
        // Ensemble shortens its late voices by their delays, at most 0.13 s, so that all end
        // together; the added 1.5 s keeps those lengths positive even for a note of 0 s.
        Sound voices = Ensemble(hertz, seconds + 1.5f);
        return (voices.Around(340, 2.5f) + voices.Around(760, 5) * 0.4f).Below(1500).Faded(1.4f, 1.9f).Peaking(1);
    }

    /// <summary>A long note eases off as the player's breath runs out.</summary>
    private static Sound Blown(float hertz, float seconds, float attack, float breath, params float[] harmonics)
    {
        // Tone and breath share this length, so they stop together.
        float length = seconds + attack;
        // The gain falls to half at t = 2.5. The fade-out is twice the attack until a quarter of
        // the note is longer: for an attack of 0.06, from 0.48 s on. Peaking comes last, since the
        // steps before it change the level.
        return (Harmonics(hertz, length, vibrato: 0.004f, harmonics) + Hiss(length).Around(2 * hertz, 2).Below(5000) * breath)
            .Shaped(t => 1 / (1 + 0.4f * t)).Faded(attack, MathF.Max(2 * attack, 0.25f * seconds)).Peaking(1);
    }

    /// <summary>Several players on one note, none quite in tune or in time with the next.</summary>
    private static Sound Ensemble(float hertz, float seconds) => Sound.Together(
        Buzz(hertz, seconds, vibrato: 0.002f),
        Buzz(hertz * 0.9968f, seconds - 0.07f, vibrato: 0.003f).Faded(0.1f, 0).At(0.07f) * 0.6f,
        Buzz(hertz * 1.0041f, seconds - 0.13f, vibrato: 0.003f).Faded(0.1f, 0).At(0.13f) * 0.6f);
}
