using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>
/// The sounds of fighting. Swings are rushes of air, heavier and slower for heavier tools; each gun has its own crack,
/// body and tail; a blast is a deep boom that rolls away.
/// </summary>
public static class WeaponSounds
{
    public const string BladeSwing = "swing_blade", HeavySwing = "swing_heavy", ClubSwing = "swing_club", FistSwing = "swing_fist", Toss = "swing_throw";
    public const string PistolShot = "shot_pistol", ShotgunShot = "shot_shotgun", RifleShot = "shot_rifle", SniperShot = "shot_sniper", RocketLaunch = "shot_rocket";
    public const string Explosion = "explosion", BulletImpact = "impact_bullet", SpearImpact = "impact_spear";

    [Bundled(BundleKind.Sound, BladeSwing)]
    public static SoundClip Blade() => Whoosh(0.26f, 1500, 4200, sharpness: 3, seed: 1).Peaking(0.45f).ToClip();

    [Bundled(BundleKind.Sound, HeavySwing)]
    public static SoundClip Heavy() => (Whoosh(0.5f, 380, 1300, sharpness: 1.6f, seed: 2) + Whoosh(0.5f, 160, 420, sharpness: 1.2f, seed: 3) * 0.6f).Peaking(0.55f).ToClip();

    [Bundled(BundleKind.Sound, ClubSwing)]
    public static SoundClip Club() => Whoosh(0.36f, 650, 1900, sharpness: 2, seed: 4).Peaking(0.5f).ToClip();

    [Bundled(BundleKind.Sound, FistSwing)]
    public static SoundClip Fist() => Whoosh(0.16f, 900, 1700, sharpness: 1.4f, seed: 5).Peaking(0.3f).ToClip();

    [Bundled(BundleKind.Sound, Toss)]
    public static SoundClip Throw() => (Whoosh(0.3f, 700, 2400, sharpness: 2.2f, seed: 6) + Hiss(0.05f, seed: 7).Around(3000, 2).Struck() * 0.2f).Peaking(0.4f).ToClip();

    /// <summary>A short snap with little behind it.</summary>
    [Bundled(BundleKind.Sound, PistolShot)]
    public static SoundClip Pistol() => Shot(crackHertz: 3200, bodyHertz: 210, bodySeconds: 0.12f, tailSeconds: 0.5f, seed: 1).Peaking(0.72f).ToClip();

    /// <summary>A broad, low blast, and the pump racked after it.</summary>
    [Bundled(BundleKind.Sound, ShotgunShot)]
    public static SoundClip Shotgun() => Sound.Sequence(
        (0, Shot(crackHertz: 1800, bodyHertz: 95, bodySeconds: 0.3f, tailSeconds: 0.9f, seed: 2).Driven(1.6f)),
        (0.5f, Rack(1500, 0.07f)),
        (0.64f, Rack(1100, 0.05f) * 1.2f)).Peaking(0.85f).ToClip();

    [Bundled(BundleKind.Sound, RifleShot)]
    public static SoundClip Rifle() => Shot(crackHertz: 4200, bodyHertz: 150, bodySeconds: 0.16f, tailSeconds: 0.8f, seed: 3).Peaking(0.8f).ToClip();

    /// <summary>The hardest crack, whose echo comes back from the valley's sides.</summary>
    [Bundled(BundleKind.Sound, SniperShot)]
    public static SoundClip Sniper()
    {
        Sound shot = Shot(crackHertz: 5200, bodyHertz: 120, bodySeconds: 0.22f, tailSeconds: 1.4f, seed: 4);
        return (shot + shot.Below(1200).At(0.42f) * 0.25f + shot.Below(700).At(0.9f) * 0.1f).Peaking(0.88f).ToClip();
    }

    /// <summary>A hollow thump and the hiss of the motor as the rocket leaves.</summary>
    [Bundled(BundleKind.Sound, RocketLaunch)]
    public static SoundClip Rocket() => Sound.Sequence(
        (0, (Tone(95, 0.35f, to: 45) + Hiss(0.2f, seed: 8).Below(600)).Struck(0.003f)),
        (0.02f, Hiss(0.9f, seed: 9).Around(1800, 1.2f, to: 900).Faded(0.04f, 0.6f) * 0.55f)).Reverberating(0.6f, wet: 0.15f).Peaking(0.82f).ToClip();

    /// <summary>A deep boom, the crack of its front, and grit raining back.</summary>
    [Bundled(BundleKind.Sound, Explosion)]
    public static SoundClip Blast() => Sound.Sequence(
        (0, Hiss(0.08f, seed: 10).Above(800).Struck(0.001f) * 0.8f),
        (0, (Tone(62, 1.6f, to: 28) * 0.9f + Hiss(2.2f, seed: 11).Below(520)).Struck(0.004f).Driven(2.2f)),
        (0.25f, Crackle(1.3f, 45, seed: 12).Below(3500).Faded(0.05f, 1) * 0.25f)).Reverberating(1.2f, wet: 0.2f).Above(25).Peaking(0.9f).ToClip();

    /// <summary>A bullet into earth or flesh: a dull smack with a little grit.</summary>
    [Bundled(BundleKind.Sound, BulletImpact)]
    public static SoundClip Bullet() =>
        ((Tone(170, 0.1f, to: 90) + Hiss(0.12f, seed: 13).Around(1400, 1.5f)).Struck(0.001f) + Crackle(0.2f, 120, seed: 14).Below(4000).Faded(0.01f, 0.15f) * 0.3f)
            .Peaking(0.45f).ToClip();

    /// <summary>The spear's point goes in, and the shaft shudders.</summary>
    [Bundled(BundleKind.Sound, SpearImpact)]
    public static SoundClip Spear() => Sound.Sequence(
        (0, (Tone(230, 0.12f, to: 140) + Hiss(0.06f, seed: 15).Around(2500, 2)).Struck(0.001f)),
        (0.01f, Tone(190, 0.35f).Trembling(24, depth: 0.8f).Struck(0.005f) * 0.35f)).Peaking(0.5f).ToClip();

    /// <summary>Air parted by something swung: a band of noise that sweeps up and swells through the middle of the swing.</summary>
    private static Sound Whoosh(float seconds, float fromHertz, float toHertz, float sharpness, int seed) =>
        Hiss(seconds, seed).Around(fromHertz, sharpness, to: toHertz).Shaped(t => MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 2)).Below(6000);

    private static Sound Shot(float crackHertz, float bodyHertz, float bodySeconds, float tailSeconds, int seed)
    {
        Sound crack = Hiss(0.03f, seed).Around(crackHertz, 0.8f).Struck(0.0003f);
        Sound body = (Tone(bodyHertz, bodySeconds, to: bodyHertz * 0.45f) * 0.8f + Hiss(bodySeconds, seed + 1).Below(bodyHertz * 8)).Struck(0.001f);
        Sound tail = Hiss(tailSeconds, seed + 2).Below(1600).Struck(0.01f) * 0.3f;
        return (crack + body.Driven(2) * 0.9f + tail).Reverberating(tailSeconds * 0.6f, wet: 0.12f).Above(35);
    }

    private static Sound Rack(float hertz, float seconds) =>
        (Hiss(seconds, (int)hertz).Around(hertz, 3, to: hertz * 1.6f) + Chime(hertz * 0.6f, 0.06f, 1.7f, 2.6f) * 0.5f).Struck(0.002f) * 0.35f;
}
