namespace Kavo.Content;

/// <summary>Rain and snow, which fall only in a box before the camera.</summary>
public static class Weather
{
    public static SceneObject Rain(Transform camera) => Falling("rain", camera, new ParticleEmitter
    {
        RatePerSecond = 900,
        LifeSeconds = 0.7f,
        Gravity = new Vector3(9, -130, 4),
        Drag = 9,
        Size = (0.014f, 0.024f),
        StretchSeconds = 0.04f,
        ColorOverLife = [new(0.8f, 0.88f, 1, 0), new(0.8f, 0.88f, 1, 0.5f), new(0.8f, 0.88f, 1, 0.45f)],
    });

    public static SceneObject Snow(Transform camera) => Falling("snow", camera, new ParticleEmitter
    {
        RatePerSecond = 260,
        LifeSeconds = (3, 4),
        Gravity = new Vector3(0.8f, -3, 0.3f),
        Drag = 2.2f,
        Flutter = 0.5f,
        Size = (0.05f, 0.1f),
        ColorOverLife = [Color.White with { A = 0 }, Color.White, Color.White, Color.White with { A = 0 }],
    });

    private static SceneObject Falling(string name, Transform camera, ParticleEmitter emitter)
    {
        (emitter.Loops, emitter.BirthShape, emitter.BirthSize) = (true, BirthShape.Box, new Vector3(20, 12, 12));
        emitter.Material = new Material { Shading = Shading.Unlit };
        var weather = new SceneObject(name, camera) { Active = false };
        weather.Transform.LocalPosition = new Vector3(0, 3, 6);
        return weather.Add(emitter).Owner;
    }
}
