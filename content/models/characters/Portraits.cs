namespace Kavo.Content;

/// <summary>The traders' faces for the icon that floats over them, drawn from their bodies as item icons are drawn from items.</summary>
public static class Portraits
{
    private const int Pixels = 128;

    /// <summary>Below the shoulders nothing shows in a portrait.</summary>
    private const float ShoulderMetres = 1.36f;

    public static string NameOf(string model) => $"head_{model}";

    public static Shape Trader1() => Bust(Traders.Trader1());

    public static Shape Trader2() => Bust(Traders.Trader2());

    /// <summary>Icons for the interface's atlas, one a trader.</summary>
    public static IEnumerable<Icon> Icons() =>
    [
        Of(nameof(Traders.Trader1), Trader1()),
        Of(nameof(Traders.Trader2), Trader2()),
    ];

    private static Shape Bust(SceneObject body) => Shape.Of(body).Without(face => MathF.Min(face.A.Position.Y, MathF.Min(face.B.Position.Y, face.C.Position.Y)) < ShoulderMetres);

    private static Icon Of(string model, Shape bust) => new()
    {
        Name = NameOf(model),
        Texture = BakeCache.Default.Get(new BakeKey("portrait", "content/kit/pictures").Add(bust.ToMesh()), () => Picture.Of(bust, Pixels, Pixels, yaw: 25, pitch: 2)),
    };
}
