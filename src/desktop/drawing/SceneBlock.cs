using System.Runtime.InteropServices;

namespace Kavo.Desktop;

/// <summary>What every shader knows of one camera's scene, laid out as the uniform block in common.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct SceneBlock
{
    /// <summary>Full daylight and a fair sky together light level ground a little beyond its own colour.</summary>
    private const float SunStrength = 0.62f;

    /// <summary>Time wraps so that it stays precise; every speed in the shaders completes whole cycles in this long.</summary>
    private const double CycleSeconds = 10000;

    /// <summary>OpenGL's depth starts at -W where the engine's starts at 0.</summary>
    private static readonly Matrix4x4 ToOpenGlDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    private readonly Matrix4x4 worldToClip;
    private readonly Vector4 eye, toSun, sunLight, skyLight, groundLight, fogColor, fogTerms, zenith, worldToMap, shadowSlant, shadeSize;

    /// <summary>From the world to OpenGL's clip space.</summary>
    public Matrix4x4 WorldToClip => worldToClip;

    public SceneBlock(Picture picture, DrawList list)
    {
        Atmosphere air = picture.Atmosphere;
        Rect area = air.Lightmap?.Area ?? new Rect(0, 0, 1, 1);
        float pixelAngle = list.Camera.FieldOfView * Maths.RadiansPerDegree / picture.Size.Y;

        worldToClip = list.Camera.WorldToClip * ToOpenGlDepth;
        eye = new Vector4(list.Camera.Transform.Position, (float)(Clock.Seconds % CycleSeconds));
        toSun = new Vector4(picture.ToSun, air.Night);
        sunLight = new Vector4(picture.SunRadiance * SunStrength, air.CloudCover);
        skyLight = air.SkyLight.ToVector() with { W = DrawList.ShadowRangeMetres };
        groundLight = air.GroundLight.ToVector() with { W = pixelAngle };
        fogColor = air.FogColor.ToVector();
        fogTerms = FogTerms(air);
        zenith = Color.Lerp(air.DayZenith, air.NightZenith, air.Night).ToVector();
        worldToMap = new Vector4(1 / area.Width, 1 / area.Height, -area.X / area.Width, -area.Y / area.Height);
        shadowSlant = new Vector4(list.ShadowSlant, 0);
        shadeSize = air.Lightmap is { Shade: var shade } ? new Vector4(shade.Width, shade.Height, 0, 0) : new Vector4(1, 1, 0, 0);
    }

    /// <summary>What is left of a colour at a depth d is saturate(d X + Y) × 2^(d Z + d² W).</summary>
    private static Vector4 FogTerms(Atmosphere air)
    {
        float span = MathF.Max(air.FogEnd - air.FogStart, 0.01f);
        return air.FogMode switch
        {
            FogMode.Linear => new Vector4(-1 / span, air.FogEnd / span, 0, 0),
            FogMode.Exponential => new Vector4(0, 1, -air.FogDensity / MathF.Log(2), 0),
            _ => new Vector4(0, 1, 0, -air.FogDensity * air.FogDensity / MathF.Log(2)),
        };
    }
}
