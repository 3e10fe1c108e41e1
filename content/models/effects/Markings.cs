using KavoGame;

namespace Kavo.Content;

/// <summary>Marks on the ground: the ring round what a weapon aims at, which poisoned ground also uses, scaled.</summary>
public static class Markings
{
    public const string TargetRing = "hongquan";

    /// <summary>Its first child is the ring, 3 m across the radius at scale 1.</summary>
    [Bundled(BundleKind.Effect, TargetRing)]
    public static SceneObject Ring() => RingObject();

    [Bundled(BundleKind.Ornament, TargetRing)]
    public static SceneObject Marker() => RingObject();

    private static SceneObject RingObject()
    {
        const float Radius = 3;
        var root = new SceneObject(TargetRing);
        Shape ring = Group(
            Shapes.Ring(Radius, 0.16f, Palette.Danger, sides: 40, wireSides: 3).Scaled(y: 0.3f),
            Slab(0.02f, Palette.Ember, (-0.28f, 0), (0.28f, 0), (0, -0.42f)).At(z: Radius - 0.1f).Around(4));
        ring.Shaded(Shading.Unlit).At(y: 0.06f).ToObject("ring", root.Transform, castsShadow: false);
        return root;
    }
}
