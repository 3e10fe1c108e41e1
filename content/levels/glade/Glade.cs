/*
 * Describes the title scene as a list of scene objects: scenery, daylight, campfire, survivor and
 * camera. Describe builds the scenery first, because Daylight needs the ground and the landmarks
 * to bake their shadows into a lightmap. Positions and heights come from GladeLand and
 * GladeScenery, so that what is placed here agrees with the land as drawn.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>The title's level: the survivor by a campfire in a forest glade, on a fair morning, with its light and camera.</summary>
public static class Glade
{
    [BakedLevel(Const.LOGIN_LEVEL)]
    public static IEnumerable<SceneObject> Describe()
    {
        var glade = new SceneObject("Glade");
        SceneObject Scenery(string name, Shape shape) => shape.ToObject(name, glade.Transform, castsShadow: false);

        SceneObject[] casters = [Scenery("Ground", GladeLand.Ground()), Scenery("Landmarks", GladeScenery.Landmarks())];
        Scenery("Mountains", GladeLand.Mountains());
        Scenery("Pond", GladeLand.Water());
        Scenery("Undergrowth", GladeScenery.Undergrowth());
        return [glade, Daylight(casters), Campfire(), Survivor(), Viewpoint()];
    }

    private static SceneObject Daylight(SceneObject[] casters)
    {
        var daylight = new SceneObject("Daylight");
        daylight.Transform.Angles = new Vector3(42, -38, 0);
        daylight.Add<SunLight>();
        // The area runs from -48 to 48 in x and from -8 to 80 in z: 1200 by 1100 texels at 0.08
        // metres each. The angles above must be set before this bake, which takes the sun's
        // direction from the transform.
        var shade = new LightmapBaker(casters, new Rect(-48, -8, 96, 88), metresPerTexel: 0.08f, GladeLand.HeightAt);
        daylight.Add(new Atmosphere { FogStart = 15, FogEnd = 280, Lightmap = shade.Bake(daylight.Transform.Forward) });
        return daylight;
    }

    private static SceneObject Campfire()
    {
        var fire = new SceneObject("Campfire");
        // The land is level at height 0 around the hearth, so a fixed height holds without asking
        // HeightAt.
        fire.Transform.Position = GladeScenery.Hearth.WithY(0.12f);
        fire.Add(new PointLight { Color = Palette.Flame, Range = 2.5f, Intensity = 0.6f, Flicker = 0.4f });
        fire.Add(new ParticleEmitter
        {
            Material = new Material { Shading = Shading.Unlit },
            Loops = true,
            RatePerSecond = 45,
            BirthSize = new Vector3(0.3f, 0, 0.3f),
            LifeSeconds = (0.5f, 0.9f),
            Speed = (0.2f, 0.4f),
            Gravity = Vector3.Up,
            Size = (0.18f, 0.3f),
            SizeOverLife = [0.7f, 1, 0.6f, 0.1f],
            ColorOverLife = [Palette.Yellow, Palette.Flame, Palette.Ember with { A = 0.5f }],
        });
        return fire;
    }

    private static SceneObject Survivor()
    {
        var survivor = new SceneObject("Survivor");
        survivor.Transform.Position = GladeLand.OnGround(0.8f, -0.3f);
        survivor.Transform.Angles = new Vector3(0, 222, 0);
        survivor.Add(new PooledFigure { BundlePath = BundleKind.Avatar.PathOf("Male") });
        return survivor;
    }

    private static SceneObject Viewpoint()
    {
        var viewpoint = new SceneObject("Camera") { Tag = Camera.MainTag };
        // The view looks along +z from z = -4.2. GladeLand.Ground cuts the land off behind z = -6
        // and GladeScenery.IsInSight strews nothing outside a wedge that opens from there, so
        // moving or turning the camera means revisiting both.
        viewpoint.Transform.Position = new Vector3(-1.1f, 1.55f, -4.2f);
        viewpoint.Transform.Face(new Vector3(-1, 1.35f, 0));
        viewpoint.Add(new Camera { FieldOfView = 50 });
        return viewpoint;
    }
}
