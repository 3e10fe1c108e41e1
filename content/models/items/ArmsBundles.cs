using System.Reflection;
using KavoGame;

namespace Kavo.Content;

/// <summary>
/// Makes of each of the <see cref="Arms"/> the model in the hand, gripped at its origin, and the model that lies in the
/// world, named <see cref="Lying"/>. Their icons are the atlas's, with the other items'.
/// </summary>
public static class ArmsBundles
{
    /// <summary>Small arms are drawn larger on the ground, or the grass would hide them.</summary>
    private const float LeastLyingMetres = 0.35f;
    private const float LyingScale = 1.15f;

    /// <summary>
    /// The thrown arms fly as the item that lies, whose box does not turn with it and counts the thrower too. A spear's
    /// full length would reach back into the thrower's box as it dips toward a low target and end the throw at the
    /// thrower's feet, so a thrown arm is boxed about its middle only, no longer across than this.
    /// </summary>
    private const float FlyingBoxMetres = 0.3f;

    private static readonly string[] Thrown = [nameof(Arms.Spear), nameof(Arms.Grenade)];

    public static IEnumerable<(string Name, Func<Shape> Make)> All =>
        typeof(Arms).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(method => (method.Name, method.CreateDelegate<Func<Shape>>()));

    public static string Lying(string name) => $"{name}_lying";

    [Baked]
    private static IEnumerable<Product> Models() =>
    [
        .. All.Select(arm => Product.Bundle(BundleKind.Item, arm.Name, () => arm.Make().ToObject(arm.Name))),
        .. All.Select(arm => Product.Bundle(BundleKind.Item, Lying(arm.Name), () => OnGround(Lying(arm.Name), arm.Make(), Thrown.Contains(arm.Name)))),
    ];

    private static SceneObject OnGround(string name, Shape shape, bool thrown)
    {
        Vector3 size = shape.Bounds.Size;
        float scale = MathF.Max(LyingScale, LeastLyingMetres / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        Shape lying = shape.Turned(roll: 90).Scaled(scale).Centered().Grounded();
        Vector3 box = lying.Bounds.Size;
        if (thrown)
            box = new(MathF.Min(box.X, FlyingBoxMetres), box.Y, MathF.Min(box.Z, FlyingBoxMetres));
        return ItemBundles.Boxed(lying.ToObject(name), box, Const.LAYER_ITEM);
    }
}
