namespace Kavo.Content;

/// <summary>The shapes with which developers mark places. Each is a metre across.</summary>
public static class Markers
{
    [Bundled(BundleKind.Ornament)]
    public static SceneObject Cube() => Box(1, 1, 1, Theme.Accent).ToObject(nameof(Cube));

    [Bundled(BundleKind.Ornament)]
    public static SceneObject Sphere() => Ball(0.5f, Theme.Accent).ToObject(nameof(Sphere));
}
