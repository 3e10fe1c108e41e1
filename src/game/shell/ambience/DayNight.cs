namespace KavoGame;

/// <summary>
/// Switches the level between the look of its day and that of its night, and clouds either over while it rains or
/// snows. In play each change is eased: the sun sinks and the moon rises in a few seconds, and a cloud dims the sun
/// and softens its shadows as it passes over.
/// </summary>
public sealed class DayNight : Component
{
    /// <summary>The seconds in which the light turns from day to night or back.</summary>
    private const float TurnSeconds = 6;

    /// <summary>The seconds in which a cloud comes over.</summary>
    private const float CloudSeconds = 15;

    /// <summary>
    /// The seconds in which it clears: the shower's veil before the lens goes with the shower at once, and a sky that
    /// then went on brightening for long would show the jump.
    /// </summary>
    private const float ClearSeconds = 4;

    [Authored] public Atmosphere atmosphere = null!;
    [Authored] public SunLight sun = null!;
    [Authored] public Lighting dayData = new();
    [Authored] public Lighting nightData = new();

    /// <summary>The light of each half under rain or snow clouds; its shade is the clear half's.</summary>
    [Authored] public Lighting dayCloudData = new();
    [Authored] public Lighting nightCloudData = new();

    // How far the light has turned towards the night, and clouded over.
    private float turned, clouded;
    private bool isCloudy;

    public bool isNight { get; private set; }

    public void Day(bool atOnce = false) => Apply(night: false, atOnce);

    public void Night(bool atOnce = false) => Apply(night: true, atOnce);

    public void Switch() => Apply(!isNight, atOnce: false);

    /// <summary>Clouds the light over in <see cref="CloudSeconds"/>, or clears it in <see cref="ClearSeconds"/>.</summary>
    public void Cloud(bool cloudy) => isCloudy = cloudy;

    private void Apply(bool night, bool atOnce)
    {
        isNight = night;
        if (atOnce)
        {
            (turned, clouded) = (night ? 1 : 0, isCloudy ? 1 : 0);
            Show();
        }
    }

    // Only while a change is under way: once settled, the light is left to whatever else sets it.
    protected override void Update()
    {
        (float turnTo, float cloudTo) = (isNight ? 1 : 0, isCloudy ? 1 : 0);
        if (turned == turnTo && clouded == cloudTo)
            return;

        turned = Maths.Approach(turned, turnTo, Clock.Delta / TurnSeconds);
        clouded = Maths.Approach(clouded, cloudTo, Clock.Delta / (cloudTo > clouded ? CloudSeconds : ClearSeconds));
        Show();
    }

    private void Show()
    {
        // The baked shade can't be blended, so it changes half way, while the sun is down and shows none.
        Lighting half = turned < 0.5f ? dayData : nightData;
        (atmosphere.Lightmap, atmosphere.HasFlare) = (half.Lightmap, half == dayData && clouded < 0.5f);
        (sun.Transform.Forward, sun.Intensity) = (half.SunDirection, MathF.Abs(1 - 2 * turned));
        sun.Color = Mixed(static look => look.SunColor);
        (atmosphere.SkyLight, atmosphere.GroundLight) = (Mixed(static look => look.SkyLight), Mixed(static look => look.GroundLight));
        atmosphere.CloudCover = Mixed(static look => look.CloudCover);

        (atmosphere.FogColor, atmosphere.FogMode) = (Mixed(static look => look.FogColor), half.FogMode);
        if (half.FogMode == FogMode.Linear)
            (atmosphere.FogStart, atmosphere.FogEnd) = (Mixed(static look => look.FogStart), Mixed(static look => look.FogEnd));
        else
            atmosphere.FogDensity = Mixed(static look => look.FogDensity);
    }

    private Color Mixed(Func<Lighting, Color> value) => Color.Lerp(
        Color.Lerp(value(dayData), value(dayCloudData), clouded), Color.Lerp(value(nightData), value(nightCloudData), clouded), turned);

    private float Mixed(Func<Lighting, float> value) => float.Lerp(
        float.Lerp(value(dayData), value(dayCloudData), clouded), float.Lerp(value(nightData), value(nightCloudData), clouded), turned);
}
