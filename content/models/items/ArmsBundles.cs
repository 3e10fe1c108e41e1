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

    public static IEnumerable<(string Name, Func<Shape> Make)> All =>
        typeof(Arms).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(method => (method.Name, method.CreateDelegate<Func<Shape>>()));

    public static string Lying(string name) => $"{name}_lying";

    [Baked]
    private static IEnumerable<Product> Models() =>
    [
        .. All.Select(arm => Product.Bundle(BundleKind.Item, arm.Name, () => arm.Make().ToObject(arm.Name))),
        .. All.Select(arm => Product.Bundle(BundleKind.Item, Lying(arm.Name), () => OnGround(Lying(arm.Name), arm.Make()))),
    ];

    private static SceneObject OnGround(string name, Shape shape)
    {
        Vector3 size = shape.Bounds.Size;
        float scale = MathF.Max(LyingScale, LeastLyingMetres / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        Shape lying = shape.Turned(roll: 90).Scaled(scale).Centered().Grounded();
        return ItemBundles.Boxed(lying.ToObject(name), lying.Bounds.Size, Const.LAYER_ITEM);
    }
}
