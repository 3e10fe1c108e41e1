/*
 * Makes one-off debris bursts and turns a hearth into a burning one. Splinters and Chips differ
 * only in the colour they pass to Debris, which builds a fresh effect. Burning instead changes the
 * object it is given: it adds flames and a glow as children, then a SceneItemPlay that ties the
 * particles to the "on" and "off" clips.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>Flames, and what flies when something is struck.</summary>
public static class Effects
{
    [Bundled(BundleKind.Effect)]
    public static SceneObject Splinters() => Debris(Palette.Sapwood);

    [Bundled(BundleKind.Effect)]
    public static SceneObject Chips() => Debris(Palette.StoneLight);

    /// <summary>Gives a hearth its flames, light and crackle, which start once it is placed.</summary>
    public static SceneObject Burning(SceneObject hearth)
    {
        var fire = new SceneObject("fire", hearth.Transform);
        fire.Transform.LocalPosition = Vector3.Up * 0.2f;
        // At 45 a second and lives of 0.45 to 0.8 s, some 20 to 36 flames burn at once. They
        // shrink to 0.15 of their size as they fade, which draws the fire to a tip.
        fire.Add(new ParticleEmitter
        {
            Loops = true,
            RatePerSecond = 45,
            BirthSize = new Vector3(0.3f, 0.05f, 0.3f),
            LifeSeconds = (0.45f, 0.8f),
            Speed = (0.7f, 1.3f),
            Size = (0.22f, 0.38f),
            SizeOverLife = [0.7f, 1, 0.15f],
            Flutter = 0.4f,
            ColorOverLife = [Palette.Yellow, Palette.Flame, Palette.Ember with { A = 0 }],
            Material = new Material { Shading = Shading.Unlit },
        });

        // Light and sound share this one object, so switching it on or off governs both. It starts
        // inactive to keep an unlit hearth dark and silent.
        var glow = new SceneObject("glow", hearth.Transform) { Active = false };
        glow.Transform.LocalPosition = Vector3.Up * 0.9f;
        glow.Add(new PointLight { Color = Palette.Flame, Range = 9, Flicker = 0.25f, Intensity = 1.3f });
        glow.Add(new SoundEmitter { Clip = CraftSounds.Fire(), Loops = true, PlaysWhenEnabled = true, IsPositional = true, FarDistance = 14 });

        // Both clips start from 0 and run for 2 s: "on" climbs to 1, while "off" stays at 0
        // throughout. The track finds its object by the name "glow".
        PropertyClip Lit(string name, float on) => new() { Name = name, Tracks = [PropertyTrack.Active("glow", Curve.Smooth((0, 0), (2, on)))] };

        PropertyPlayer light = hearth.Add(new PropertyPlayer { Clips = [Lit("on", 1), Lit("off", 0)] });
        // onClip and offClip must repeat the clip names given above. Only the "fire" child is
        // attached as particles, and the same hearth is returned.
        return hearth.Add(new SceneItemPlay { particle = ParticleCtrl.Attach(fire), ani = light, onClip = "on", offClip = "off" }).Owner;
    }

    /// <summary>
    /// The colour is listed twice before its clear form, so pieces stay solid for a while and fade
    /// late. Lives end by 0.7 s, within the duration of 1.
    /// </summary>
    private static SceneObject Debris(Color color)
    {
        var effect = new SceneObject("debris");
        var source = new SceneObject("source", effect.Transform);
        source.Transform.LocalPosition = Vector3.Up * 0.7f;
        source.Add(new ParticleEmitter
        {
            Bursts = [new(14)],
            SpreadDegrees = 70,
            Speed = (1.8f, 3.6f),
            Gravity = Vector3.Down * 10,
            LifeSeconds = (0.4f, 0.7f),
            Size = (0.05f, 0.11f),
            ColorOverLife = [color, color, color with { A = 0 }],
            Material = new Material { Shading = Shading.Unlit },
        });
        return effect.Add(new EffectConfig { particle = ParticleCtrl.Attach(effect), duration = 1 }).Owner;
    }
}
