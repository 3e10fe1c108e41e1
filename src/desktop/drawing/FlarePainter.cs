using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>Draws the sun's flare: a glare and a row of ghosts through the screen's centre, which fade while the sun is hidden.</summary>
internal sealed class FlarePainter(GL gl, FlatPainter flats) : IDisposable
{
    private const float FadesPerSecond = 6;
    private const float ProbePixels = 6;

    /// <summary>A place of 1 is on the sun and 0 the screen's centre; sizes are in screen heights.</summary>
    private static readonly (float Place, Vector2 Size, Color Color)[] Spots =
    [
        (1, new(0.4f), Color.Hex(0xFFC880, 0.18f)),
        (1, new(0.9f, 0.025f), Color.Hex(0xFFF0D0, 0.35f)),
        (0.6f, new(0.07f), Color.Hex(0xFFC070, 0.22f)),
        (0.35f, new(0.13f), Color.Hex(0x90FFB0, 0.12f)),
        (-0.2f, new(0.05f), Color.Hex(0xFFE0A0, 0.22f)),
        (-0.5f, new(0.17f), Color.Hex(0x80B0FF, 0.14f)),
        (-0.9f, new(0.28f), Color.Hex(0xFF9060, 0.1f)),
    ];

    private readonly OverlayBatch batch = new();
    private readonly uint query = gl.GenQuery();
    private bool isAsking, isSunClear;
    private float strength;

    /// <summary>Needs the depth of the camera's picture, and leaves the depth test off.</summary>
    public void Draw(Picture picture, Camera camera)
    {
        Vector3 projected = camera.WorldToScreen(camera.Transform.Position + picture.ToSun * camera.FarClip);
        Vector2 sun = projected.AsVector2();
        bool isOnScreen = picture.Atmosphere.HasFlare && picture.ToSun.Y > 0 && projected.Z > 0
            && Rect.Between(Vector2.Zero, picture.Size).Contains(sun);
        if (isOnScreen)
            Probe(sun, picture.Size);

        gl.Disable(EnableCap.DepthTest);
        float wanted = isOnScreen && isSunClear ? 1 : 0;
        strength = projected.Z > 0 ? Maths.Approach(strength, wanted, Clock.UnscaledDelta * FadesPerSecond) : 0;
        if (strength == 0)
            return;

        batch.Clear();
        foreach ((float place, Vector2 size, Color color) in Spots)
            AddSpot(Vector2.Lerp(picture.Size / 2, sun, place), size * picture.Size.Y, color * strength);
        flats.DrawOverlay(batch, picture.Size, ShaderFeatures.Dot | ShaderFeatures.Glow);
    }

    public void Dispose() => gl.DeleteQuery(query);

    /// <summary>Asks whether anything lies before the sun. The answer is read in a later frame, so that nothing waits for it.</summary>
    private void Probe(Vector2 sun, Vector2 screenSize)
    {
        if (isAsking)
        {
            gl.GetQueryObject(query, QueryObjectParameterName.ResultAvailable, out uint isAnswered);
            if (isAnswered == 0)
                return;

            gl.GetQueryObject(query, QueryObjectParameterName.Result, out uint passed);
            isSunClear = passed != 0;
        }

        batch.Clear();
        AddSpot(sun, new Vector2(ProbePixels), Color.Clear);
        gl.DepthRange(1.0, 1.0);
        gl.BeginQuery(QueryTarget.AnySamplesPassed, query);
        flats.DrawOverlay(batch, screenSize);
        gl.EndQuery(QueryTarget.AnySamplesPassed);
        gl.DepthRange(0.0, 1.0);
        isAsking = true;
    }

    private void AddSpot(Vector2 center, Vector2 size, Color color) =>
        batch.AddRectangle(Rect.Between(center - size / 2, center + size / 2), color);
}
