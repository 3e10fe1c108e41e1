using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>What the dead and the traders sound like when they go for someone: a growl, and the teeth snapping shut.</summary>
public static class CreatureSounds
{
    public const string ShamblerAttack = "zombie1_attack", RunnerAttack = "zombie2_attack", BruteAttack = "zombie3_attack";
    public const string SoldierAttack = "zombie4_attack", TraderGrunt = "trader_grunt";

    /// <summary>A low, wet growl that rises into the bite.</summary>
    [Bundled(BundleKind.Sound, ShamblerAttack)]
    public static SoundClip Shambler() => Sound.Sequence(
        (0, Growl(95, 0.62f, to: 120, rattle: 23, seed: 1)),
        (0.48f, Snap(2100, seed: 1))).Reverberating(0.3f, wet: 0.08f).Peaking(0.72f).ToClip();

    /// <summary>A rasping shriek that climbs fast, and two quick snaps.</summary>
    [Bundled(BundleKind.Sound, RunnerAttack)]
    public static SoundClip Runner() => Sound.Sequence(
        (0, Growl(190, 0.38f, to: 300, rattle: 41, seed: 2) + Hiss(0.38f, 2).Around(3200, 3).Faded(0.05f, 0.1f) * 0.35f),
        (0.34f, Snap(2800, seed: 2)),
        (0.45f, Snap(2500, seed: 3) * 0.7f)).Reverberating(0.25f, wet: 0.07f).Peaking(0.7f).ToClip();

    /// <summary>A deep bellow from a big chest, and a heavy, wet chomp.</summary>
    [Bundled(BundleKind.Sound, BruteAttack)]
    public static SoundClip Brute() => Sound.Sequence(
        (0, Growl(58, 0.95f, to: 72, rattle: 14, seed: 4).Driven(2)),
        (0.72f, Snap(1300, seed: 4) + Tone(90, 0.18f, to: 50).Struck(0.004f) * 0.6f)).Reverberating(0.45f, wet: 0.1f).Peaking(0.78f).ToClip();

    /// <summary>A hoarse bark that breaks in the throat, then the snap.</summary>
    [Bundled(BundleKind.Sound, SoldierAttack)]
    public static SoundClip Soldier() => Sound.Sequence(
        (0, Growl(135, 0.16f, to: 110, rattle: 31, seed: 5)),
        (0.2f, Growl(150, 0.3f, to: 95, rattle: 31, seed: 6)),
        (0.44f, Snap(1800, seed: 5))).Reverberating(0.3f, wet: 0.08f).Peaking(0.74f).ToClip();

    /// <summary>A short, put-out grunt.</summary>
    [Bundled(BundleKind.Sound, TraderGrunt)]
    public static SoundClip Grunt()
    {
        Sound throat = Buzz(128, 0.26f, to: 98) + Hiss(0.26f, 7) * 0.2f;
        return (throat.Around(560, 5) + throat.Around(1100, 7) * 0.5f).Below(3000).Faded(0.02f, 0.14f).Peaking(0.6f).ToClip();
    }

    /// <summary>A throat that buzzes and rattles through two mouth shapes, with breath in it.</summary>
    private static Sound Growl(float hertz, float seconds, float to, float rattle, int seed)
    {
        Sound throat = (Buzz(hertz, seconds, to, vibrato: 0.04f) + Hiss(seconds, seed) * 0.45f).Trembling(rattle, depth: 0.55f);
        Sound voiced = throat.Around(480, 4, to: 700) + throat.Around(1050, 6, to: 1300) * 0.6f + throat.Around(2400, 9) * 0.2f;
        return voiced.Below(4500).Above(50).Peaking(1).Driven(1.6f).Faded(seconds * 0.25f, seconds * 0.2f);
    }

    /// <summary>Teeth meeting: a click with a short crack of noise.</summary>
    private static Sound Snap(float hertz, int seed) =>
        (Chime(hertz, 0.07f, 1.7f, 2.9f) * 0.5f + Hiss(0.05f, seed).Around(hertz * 1.4f, 1.2f).Struck(0.0005f).Peaking(1)).Peaking(1);
}
