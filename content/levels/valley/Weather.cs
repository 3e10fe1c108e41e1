namespace Kavo.Content;

/// <summary>
/// Rain and snow, which fall only in a box before the camera, each with a veil of its own colour close before the lens
/// that dulls the sunny valley behind it while the spell lasts, and lifts slowly with it.
/// </summary>
public static class Weather
{
    /// <summary>Flakes and drops are born no nearer the lens than this, where one would blur into a blot.</summary>
    private const float NearestMetres = 1.8f;

    public static SceneObject Rain(Transform camera) => Falling("rain", camera, new ParticleEmitter
    {
        RatePerSecond = 1500,
        LifeSeconds = 0.7f,
        Gravity = new Vector3(9, -130, 4),
        Drag = 9,
        Size = (0.02f, 0.034f),
        StretchSeconds = 0.05f,
        Brightness = (0.85f, 1.15f),
        ColorOverLife = [new(0.8f, 0.86f, 0.96f, 0), new(0.8f, 0.86f, 0.96f, 0.75f), new(0.8f, 0.86f, 0.96f, 0.6f)],
    }, veil: new Color(0.4f, 0.45f, 0.53f, 0.17f));

    /// <summary>A wet, sparse flurry of small, slightly grey flakes under a pale veil: a cold shower passing over.</summary>
    public static SceneObject Snow(Transform camera) => Falling("snow", camera, new ParticleEmitter
    {
        RatePerSecond = 300,
        LifeSeconds = (3, 4),
        Gravity = new Vector3(1.4f, -4, 0.5f),
        Drag = 2.2f,
        Flutter = 0.5f,
        Size = (0.04f, 0.075f),
        Brightness = (0.85f, 1),
        ColorOverLife = [new(0.92f, 0.95f, 1, 0), new(0.92f, 0.95f, 1, 0.95f), new(0.92f, 0.95f, 1, 0.95f), new(0.92f, 0.95f, 1, 0)],
    }, veil: new Color(0.82f, 0.86f, 0.92f, 0.065f));

    private static SceneObject Falling(string name, Transform camera, ParticleEmitter emitter, Color veil)
    {
        const float Depth = 12 - NearestMetres;
        (emitter.Loops, emitter.BirthShape, emitter.BirthSize) = (true, BirthShape.Box, new Vector3(20, 12, Depth));
        // Lit, so that they take the cold blue of the night as the valley does, and don't glow in it.
        emitter.Material = new Material { Shading = Shading.Lit };
        var weather = new SceneObject(name, camera) { Active = false };
        weather.Transform.LocalPosition = new Vector3(0, 3, NearestMetres + Depth / 2);
        weather.Add(emitter);

        // Broad, faint sheets that drift across the view and overlap into an even dulling; they ride with the camera.
        var haze = new SceneObject("veil", weather.Transform);
        haze.Transform.LocalPosition = new Vector3(0, 0, 2.6f) - weather.Transform.LocalPosition;
        haze.Add(new ParticleEmitter
        {
            Loops = true,
            RatePerSecond = 5,
            LifeSeconds = (5, 7),
            BirthShape = BirthShape.Box,
            BirthSize = new Vector3(5, 3, 1),
            CarriesParticles = true,
            Size = (3, 4.5f),
            Spin = (2, 6),
            ColorOverLife = [veil with { A = 0 }, veil, veil, veil with { A = 0 }],
            Material = emitter.Material,
        });
        return weather;
    }
}
