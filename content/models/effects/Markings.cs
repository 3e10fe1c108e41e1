namespace Kavo.Content;

/// <summary>Marks on the ground: the ring that poisoned ground scales to its size, and the smaller one round what a weapon aims at.</summary>
public static class Markings
{
    public const string ZoneRing = "hongquan";
    public const string TargetRing = "aimring";

    /// <summary>
    /// Its first child is the ring, of 3 m radius at scale 1, which a zone stretches to its own radius of some 25 m and
    /// squashes upright to 0.3: so the band is thin and the pointers small at scale 1, and it stands high enough to stay
    /// above ground that is not quite level.
    /// </summary>
    [Bundled(BundleKind.Effect, ZoneRing)]
    public static SceneObject Ring() => RingObject(ZoneRing, radius: 3, width: 0.1f, pointer: 0.15f, lift: 0.5f);

    /// <summary>Fits round the feet of a creature.</summary>
    [Bundled(BundleKind.Ornament, TargetRing)]
    public static SceneObject Marker() => RingObject(TargetRing, radius: 0.6f, width: 0.06f, pointer: 0.16f, lift: 0.06f);

    private static SceneObject RingObject(string name, float radius, float width, float pointer, float lift)
    {
        var root = new SceneObject(name);
        Shape ring = Group(
            Shapes.Ring(radius, width, Palette.Danger, sides: 40, wireSides: 3).Scaled(y: 0.3f),
            Slab(0.02f, Palette.Ember, (-pointer * 0.66f, 0), (pointer * 0.66f, 0), (0, -pointer)).At(z: radius - width * 0.6f).Around(4));
        ring.Shaded(Shading.Unlit).At(y: lift).ToObject("ring", root.Transform, castsShadow: false);
        return root;
    }
}
