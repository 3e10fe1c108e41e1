using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>The voices of the animals.</summary>
public static class AnimalSounds
{
    /// <summary>The name by which the wolf's record plays its attack.</summary>
    public const string WolfSnarl = "wolfsnarl";

    /// <summary>A low rattling growl that breaks into a snarl as the jaws snap, timed to the wolf's lunge.</summary>
    [Bundled(BundleKind.Sound, WolfSnarl)]
    public static SoundClip Snarl()
    {
        const float GrowlSeconds = 0.45f, SnarlSeconds = 0.42f;
        Sound growlThroat = Buzz(92, GrowlSeconds, to: 118, vibrato: 0.03f).Trembling(27, depth: 0.7f) + Hiss(GrowlSeconds, seed: 3).Below(900) * 0.35f;
        Sound growl = (growlThroat.Around(380, 4) + growlThroat.Around(820, 6) * 0.5f).Below(2200).Faded(0.12f, 0.05f);
        Sound snarlThroat = Buzz(210, SnarlSeconds, to: 150, vibrato: 0.04f).Trembling(34, depth: 0.5f) + Hiss(SnarlSeconds, seed: 5) * 0.6f;
        Sound snarl = (snarlThroat.Around(900, 3, to: 650) + snarlThroat.Around(1900, 5, to: 1500) * 0.6f + snarlThroat.Around(3200, 6) * 0.25f)
            .Below(5000).Faded(0.015f, 0.22f);
        Sound snap = (Hiss(0.03f, seed: 7).Around(2600, 1.2f).Struck(0.001f) + Tone(320, 0.05f, to: 180).Struck(0.001f) * 0.6f).Peaking(1);
        return Sound.Sequence(
                (0, growl.Peaking(0.55f)),
                (GrowlSeconds - 0.06f, snarl.Peaking(1).Driven(1.4f)),
                (Wolf.BiteSeconds, snap * 0.5f))
            .Above(60).Reverberating(0.3f, wet: 0.08f).Peaking(0.7f).ToClip();
    }
}
