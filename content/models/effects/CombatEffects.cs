/*
 * Builds the particle effects of a fight as scene objects, one public method for each. A method
 * makes a root named by its constant, hangs emitters under it through Emitter, then adds an
 * EffectConfig that holds the ParticleCtrl attached to that root and a duration in seconds.
 * Explosion hands this last step to Lit, which first adds a brief light. The emitters are in place
 * before Attach is called, and that order should be kept. Each duration is at least as long as the
 * longest particle life, so lengthening LifeSeconds may mean lengthening the duration too.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>What a fight shows: the flash at a muzzle, blood where a blow lands, the blast of a grenade or a rocket, dust where a bullet strikes.</summary>
public static class CombatEffects
{
    /// <summary>
    /// Each name serves both as the bundle name in the attribute and as the name of the root
    /// object, so the two cannot drift apart.
    /// </summary>
    public const string MuzzleFlash = "MuzzleFlash", BloodHit = "BloodHit", Blast = "Blast", BulletDust = "BulletDust";

    /// <summary>
    /// Used by the blast's flash alone; the other emitters here take Flat, so editing Flat restyles
    /// fire, blood, smoke and dust together.
    /// </summary>
    private static readonly Material Glowing = new() { Shading = Shading.Glow };
    private static readonly Material Flat = new() { Shading = Shading.Unlit };

    /// <summary>A star of fire along the muzzle's forward axis and a wisp of smoke, both left in the air as the gun moves on.</summary>
    [Bundled(BundleKind.Effect, MuzzleFlash)]
    public static SceneObject Flash()
    {
        var effect = new SceneObject(MuzzleFlash);
        // Sparks at 2 to 5 m/s that live 0.06 to 0.11 s get some 0.12 to 0.55 m from the muzzle.
        // Stretch is given in seconds, so the faster a spark, the longer its streak: 5 m/s for
        // 0.03 s makes 0.15 m.
        Emitter(effect, "fire", Vector3.Zero, new ParticleEmitter
        {
            Bursts = [new(8)],
            Direction = Vector3.Forward,
            SpreadDegrees = 14,
            Speed = (2, 5),
            LifeSeconds = (0.06f, 0.11f),
            Size = (0.22f, 0.4f),
            StretchSeconds = 0.03f,
            SizeOverLife = [1, 0.4f],
            ColorOverLife = [Palette.Yellow, Palette.Flame, Palette.Ember with { A = 0 }],
            Material = Flat,
        });
        // A single still particle, set 8 cm ahead of the muzzle, gives the star a bright centre
        // while the sparks fly out of it.
        Emitter(effect, "core", Vector3.Forward * 0.08f, new ParticleEmitter
        {
            Bursts = [new(1)],
            LifeSeconds = 0.07f,
            Size = 0.5f,
            ColorOverLife = [Color.White, Palette.Yellow with { A = 0 }],
            Material = Flat,
        });
        // Upward gravity makes the smoke drift up, and drag soon takes away its forward push. It
        // grows from 0.6 to 1.8 times its size while its alpha falls to 0, so it thins out and
        // does not vanish at a stroke.
        Emitter(effect, "smoke", Vector3.Forward * 0.05f, new ParticleEmitter
        {
            Bursts = [new(5)],
            Direction = Vector3.Forward,
            SpreadDegrees = 40,
            Speed = (0.3f, 0.8f),
            Drag = 2,
            Gravity = Vector3.Up * 0.4f,
            LifeSeconds = (0.35f, 0.6f),
            Size = (0.12f, 0.2f),
            SizeOverLife = [0.6f, 1.8f],
            ColorOverLife = [Palette.Smoke with { A = 0.5f }, Palette.Smoke with { A = 0 }],
            Material = Flat,
        });
        // The 0.6 s equals the longest life of the smoke, the slowest part to fade. Add returns
        // the component, and its Owner leads back to the scene object.
        return effect.Add(new EffectConfig { particle = ParticleCtrl.Attach(effect), duration = 0.6f }).Owner;
    }

    /// <summary>A spray of dark red drops that fall, and a few that mist; it plays at the struck body's chest.</summary>
    [Bundled(BundleKind.Effect, BloodHit)]
    public static SceneObject Blood()
    {
        var effect = new SceneObject(BloodHit);
        // The pull of 9 m/s² outweighs the launch speed within the drops' life: in 0.65 s it alone
        // accounts for a fall of about 1.9 m.
        Emitter(effect, "drops", Vector3.Zero, new ParticleEmitter
        {
            Bursts = [new(22)],
            SpreadDegrees = 75,
            Speed = (1.5f, 3.4f),
            Gravity = Vector3.Down * 9,
            LifeSeconds = (0.35f, 0.65f),
            Size = (0.08f, 0.16f),
            Brightness = (0.8f, 1.15f),
            ColorOverLife = [Palette.Danger, Palette.Blood, Palette.Blood with { A = 0 }],
            Material = Flat,
        });
        // Without gravity and with strong drag the mist hangs where the blow landed, and is gone
        // by 0.45 s, before the last drops at 0.65 s.
        Emitter(effect, "mist", Vector3.Zero, new ParticleEmitter
        {
            Bursts = [new(6)],
            SpreadDegrees = 180,
            Speed = (0.2f, 0.6f),
            Drag = 3,
            LifeSeconds = (0.25f, 0.45f),
            Size = (0.3f, 0.45f),
            SizeOverLife = [0.5f, 1.2f],
            ColorOverLife = [Palette.Danger with { A = 0.75f }, Palette.Blood with { A = 0 }],
            Material = Flat,
        });
        return effect.Add(new EffectConfig { particle = ParticleCtrl.Attach(effect), duration = 0.8f }).Owner;
    }

    /// <summary>A ball of fire, flying grit and a dark cloud that rises and spreads, over a flash that lights the ground.</summary>
    [Bundled(BundleKind.Effect, Blast)]
    public static SceneObject Explosion()
    {
        var effect = new SceneObject(Blast);
        // BirthSize scatters the 26 particles through a box, so the ball has body from its first
        // moment instead of swelling from a point. The last colour is a clear charcoal, which lets
        // the flames darken into the smoke as they fade.
        Emitter(effect, "fireball", Vector3.Up * 0.4f, new ParticleEmitter
        {
            Bursts = [new(26)],
            BirthSize = new Vector3(0.6f, 0.4f, 0.6f),
            SpreadDegrees = 180,
            Speed = (1.5f, 4.5f),
            Drag = 3,
            Gravity = Vector3.Up * 2,
            LifeSeconds = (0.3f, 0.6f),
            Size = (0.8f, 1.5f),
            SizeOverLife = [0.6f, 1.3f, 0.9f],
            Spin = (20, 90),
            ColorOverLife = [Palette.Yellow, Palette.Flame, Palette.Ember, Palette.Charcoal with { A = 0 }],
            Material = Flat,
        });
        // One large particle grows from 2.7 to 4.5 m across in 0.18 s. It is only the visible
        // burst; the light that falls on the surroundings comes from Lit.
        Emitter(effect, "flash", Vector3.Up * 0.8f, new ParticleEmitter
        {
            Bursts = [new(1)],
            LifeSeconds = 0.18f,
            Size = 4.5f,
            SizeOverLife = [0.6f, 1],
            ColorOverLife = [Palette.Yellow, Palette.Flame with { A = 0 }],
            Material = Glowing,
        });
        Emitter(effect, "grit", Vector3.Up * 0.3f, new ParticleEmitter
        {
            Bursts = [new(22)],
            SpreadDegrees = 70,
            Speed = (4, 9),
            Gravity = Vector3.Down * 12,
            LifeSeconds = (0.5f, 1),
            Size = (0.05f, 0.12f),
            StretchSeconds = 0.02f,
            ColorOverLife = [Palette.Soil, Palette.Mud, Palette.Mud with { A = 0 }],
            Material = Flat,
        });
        // Two bursts, at 0.08 s and 0.3 s, let the fireball show before the smoke covers it and
        // keep the cloud fed. The later one sets the length of the whole effect: 0.3 s plus a life
        // of up to 2.6 s is 2.9 s, just inside the duration of 3. Alpha is set after the colour is
        // multiplied, so the scaling cannot disturb it.
        Emitter(effect, "smoke", Vector3.Up * 0.6f, new ParticleEmitter
        {
            Bursts = [new(14, 0.08f), new(6, 0.3f)],
            BirthSize = new Vector3(1.2f, 0.5f, 1.2f),
            SpreadDegrees = 60,
            Speed = (0.6f, 1.8f),
            Drag = 1.2f,
            Gravity = Vector3.Up * 0.8f,
            LifeSeconds = (1.6f, 2.6f),
            Size = (0.9f, 1.6f),
            SizeOverLife = [0.5f, 1.4f, 2],
            Spin = (5, 30),
            Brightness = (0.7f, 1.1f),
            ColorOverLife = [(Palette.Smoke * 0.7f) with { A = 0.75f }, Palette.Smoke with { A = 0.5f }, (Palette.Smoke * 1.2f) with { A = 0 }],
            Material = Flat,
        });
        // Comes last because Lit attaches the particle control, by which time the four emitters
        // must already hang under the root.
        return Lit(effect, Palette.Flame, range: 12, duration: 3);
    }

    /// <summary>A low puff of dust and a few chips, where a bullet meets the ground.</summary>
    [Bundled(BundleKind.Effect, BulletDust)]
    public static SceneObject Dust()
    {
        var effect = new SceneObject(BulletDust);
        // The puff spreads to 1.6 times its size as it slows and pales from dirt to sand. Its
        // longest life, 0.9 s, is what the duration of 1 has to cover.
        Emitter(effect, "puff", Vector3.Up * 0.1f, new ParticleEmitter
        {
            Bursts = [new(10)],
            SpreadDegrees = 50,
            Speed = (0.6f, 1.6f),
            Drag = 3,
            Gravity = Vector3.Up * 0.2f,
            LifeSeconds = (0.5f, 0.9f),
            Size = (0.3f, 0.55f),
            SizeOverLife = [0.5f, 1.6f],
            ColorOverLife = [Palette.Dirt with { A = 0.85f }, Palette.Sand with { A = 0 }],
            Material = Flat,
        });
        Emitter(effect, "chips", Vector3.Up * 0.05f, new ParticleEmitter
        {
            Bursts = [new(6)],
            SpreadDegrees = 35,
            Speed = (2, 3.5f),
            Gravity = Vector3.Down * 10,
            LifeSeconds = (0.3f, 0.5f),
            Size = (0.05f, 0.09f),
            ColorOverLife = [Palette.Soil, Palette.Soil with { A = 0 }],
            Material = Flat,
        });
        return effect.Add(new EffectConfig { particle = ParticleCtrl.Attach(effect), duration = 1 }).Owner;
    }

    /// <summary>
    /// Gives each emitter a child object of its own, so that several can share one root while each
    /// keeps its own offset from it.
    /// </summary>
    private static void Emitter(SceneObject effect, string name, Vector3 at, ParticleEmitter emitter)
    {
        var source = new SceneObject(name, effect.Transform);
        source.Transform.LocalPosition = at;
        source.Add(emitter);
    }

    /// <summary>A light that flares as the effect begins and is gone within a tenth of a second.</summary>
    private static SceneObject Lit(SceneObject effect, Color color, float range, float duration)
    {
        // Starts inactive, so there is no light until the clip turns it on. Its name must match
        // the one given to PropertyTrack.Active below, which picks the object out by that string.
        var glow = new SceneObject("glow", effect.Transform) { Active = false };
        glow.Add(new PointLight { Color = color, Range = range, Intensity = 2 });
        // The track drives the active flag and not the brightness, so Intensity stays at 2 while
        // the light is on. The curve falls in a straight line from 1 at the start through 0.6 at
        // 0.1 s to 0 at 0.25 s.
        PropertyClip flare = new() { Name = "flare", Tracks = [PropertyTrack.Active("glow", Curve.Linear((0, 1), (0.25f, 0)))] };
        // PlaysByItself starts the flare without a call from outside, as nothing else here holds
        // the player.
        effect.Add(new PropertyPlayer { Clips = [flare], PlaysByItself = true });
        return effect.Add(new EffectConfig { particle = ParticleCtrl.Attach(effect), duration = duration }).Owner;
    }
}
