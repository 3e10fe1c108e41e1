/*
 * Plays the game frame by frame and checks two makers of weather: a SimpleWeatherManager rig built
 * here, and the game's own WeatherCtrl. The constructor starts a game, then gives the rig the
 * player's root, the sun and two definitions, a finite Rain and an endless Storm. The rig's tests
 * select a definition by name, ask for it to play and let time run before they look at the
 * animator's state, the emitters and the light. The last test leaves the rig idle and steps
 * WeatherCtrl from one weather to the next.
 */
namespace Kavo.Play.Tests;

public sealed class WeatherTests : IDisposable
{
    /// <summary>
    /// Seconds a particle lives, and so also how long a stopped effect is expected to linger before
    /// its object goes.
    /// </summary>
    private const float Fade = 6;

    private static readonly Color Grey = new(0.4f, 0.4f, 0.45f);

    private readonly PlayedGame game = new();
    private readonly SimpleWeatherManager weather;
    private readonly SunLight sun;

    public WeatherTests()
    {
        // The game has to start first, since the sun and the player that the rig needs are looked
        // up in its world.
        game.StartNewGameOnClearGround();
        // At a tenth of a second a frame, Run(0.5f) is five frames, and times counted in frames
        // are exact only to about 0.1.
        game.Host.FrameSeconds = 0.1f;
        sun = Stage.FindAll<SunLight>()[0];
        weather = WeatherRig.Create(HostPlayer.Instance.GetRootTrans()!.Owner, sun.Owner, [Weather("Rain", 2, 3), Weather("Storm", 1, 1, infinite: true)]);
        game.Host.Step();
    }

    private string State => weather.animator!.StateOn(0)!.Name;

    /// <summary>
    /// Searched anew at each use, so it also holds effects that have stopped emitting but still
    /// have particles in the air.
    /// </summary>
    private ParticleEmitter[] Effects => [.. weather.Owner.GetAllBelow<ParticleEmitter>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_weather_follows_the_player_turns_light_and_sky_to_its_own_lasts_its_drawn_time_and_its_rain_fades_out()
    {
        Color sunColor = sun.Color;
        weather.SelectDefinition("Rain");
        weather.PlayAfterCurrent();
        // Half of the one second that the light takes to change, so the sun must have left its old
        // colour.
        game.Host.Run(0.5f);
        Assert.Equal(WeatherRig.Playing, State);
        Assert.All(Effects, effect => Assert.Equal(Vector3.Zero, effect.Transform.LocalPosition));
        Assert.True(Assert.Single(Effects).IsEmitting);
        Assert.Equal(HostPlayer.Instance.GetPos() + new Vector3(0, 2, 0), weather.Transform.Position);
        Assert.NotEqual(sunColor, sun.Color);

        // Now 1.2 seconds in, past the light's change but short of the shortest duration of 2, so
        // the rain still plays.
        game.Host.Run(0.7f);
        Assert.Equal((Grey, 0.4f), (sun.Color, sun.Intensity));
        Assert.Equal(1, Atmosphere.Current!.CloudCover, 2);

        // The longest draw is 3 seconds and 1.2 have passed, so the limit leaves room to spare.
        game.Host.RunUntil(() => State == WeatherRig.Waiting, limitSeconds: 3.5f);
        ParticleEmitter rain = Assert.Single(Effects);
        Assert.False(rain.IsEmitting);
        int frames = 0;
        // The cap of 100 frames is 10 seconds: an effect that never went would end the loop and
        // fail the range below, not hang the test.
        for (; rain.Owner.Exists() && frames < 100; frames++)
            game.Host.Step();
        Assert.InRange(frames * game.Host.FrameSeconds, Fade - 0.2f, Fade + 0.2f);
        Assert.Equal(WeatherRig.Waiting, State);
    }

    [Fact]
    public void An_endless_weather_plays_on_until_another_is_asked_for_at_once_which_then_follows_straight_away()
    {
        weather.SelectDefinition("Storm");
        weather.PlayInmediate();
        // Storm's drawn duration is 1 second, so only isInfinite can keep it playing for 30.
        game.Host.Run(30);
        Assert.Equal(WeatherRig.Playing, State);
        Assert.Single(Effects);

        weather.SelectDefinition("Rain");
        weather.PlayInmediate();
        game.Host.Run(0.5f);
        Assert.Equal(WeatherRig.Playing, State);
        Assert.Equal("Rain", weather.currentDefinition!.name);
        // The storm's emitter comes first, stopped but still within its 6 seconds of fading; the
        // rain's is already emitting.
        Assert.Equal([false, true], Effects.Select(effect => effect.IsEmitting));
        // Both requests must be used up, or the rain would be started again.
        Assert.False(weather.canStart || weather.startInmediate);

        // No definition is called Fog, and an unknown name clears the selection instead of keeping
        // Rain.
        weather.SelectDefinition("Fog");
        Assert.Null(weather.currentDefinition);
    }

    [Fact]
    public void The_test_driver_asks_for_its_first_weather_after_the_current_one_and_its_keys_start_theirs_at_once()
    {
        List<WeatherDefinition> weathers = weather.Owner.Get<WeatherDefinitionDatabase>()!.items;
        // Added before the driver, which picks this weather by itself without a key press.
        weathers.Add(Weather("Shakura", 5, 5));
        weather.Owner.Add(new InputTesting { weather = weather });
        game.Host.Run(0.5f);
        Assert.Equal(("Shakura", WeatherRig.Playing), (weather.currentDefinition!.name, State));

        // The key's weather, Snow, is not in the list yet, so the press clears the selection and
        // stops the effect; the same key works once Snow is added.
        game.Host.Tap(Key.Digit5);
        game.Host.Run(0.5f);
        Assert.Null(weather.currentDefinition);
        Assert.DoesNotContain(Effects, effect => effect.IsEmitting);
        weathers.Add(Weather("Snow", 5, 5));
        game.Host.Tap(Key.Digit5);
        game.Host.Run(0.5f);
        Assert.Equal(("Snow", WeatherRig.Playing), (weather.currentDefinition!.name, State));
    }

    [Fact]
    public void Rain_clouds_the_valley_over_in_seconds_dimming_the_sun_and_lighting_the_shade_and_sun_brings_it_back()
    {
        DayNight light = Stage.FindAll<DayNight>()[0];
        (Color sunny, Color shade) = (sun.Color, Atmosphere.Current!.SkyLight);
        // Far longer than the 23 seconds played below, so that only the calls to NextWeather
        // change the weather.
        WeatherCtrl.Instance.minTime = WeatherCtrl.Instance.maxTime = 1000;
        while (WeatherCtrl.Instance.weather != WeatherCtrl.WeatherType.RAIN)
            WeatherCtrl.Instance.NextWeather();

        game.Host.Run(3);
        // Three seconds in, the red channel must be at least 0.05 away from both ends, which shows
        // a gradual change and not a jump.
        Assert.InRange(sun.Color.R, light.dayCloudData.SunColor.R + 0.05f, sunny.R - 0.05f);
        game.Host.Run(15);
        Assert.Equal((light.dayCloudData.SunColor, light.dayCloudData.SkyLight), (sun.Color, Atmosphere.Current.SkyLight));
        Assert.True(sun.Color.R < sunny.R / 2 && Atmosphere.Current.SkyLight.R > shade.R);
        Assert.False(Atmosphere.Current.HasFlare);
        Assert.InRange(Atmosphere.Current.CloudCover, 0.9f, 1);

        WeatherCtrl.Instance.NextWeather();
        game.Host.Run(5);
        Assert.Equal((sunny, shade, true), (sun.Color, Atmosphere.Current.SkyLight, Atmosphere.Current.HasFlare));
    }

    /// <summary>
    /// Builds a definition with an effect object of its own. Grey light at 0.4, a one-second change
    /// and full cloud are common to all, so tests differ only in name, duration and endlessness.
    /// </summary>
    private static WeatherDefinition Weather(string name, float shortest, float longest, bool infinite = false) => new()
    {
        name = name,
        lightColor = Grey,
        lightIntensity = 0.4f,
        lightChangeTime = 1,
        durationMin = shortest,
        durationMax = longest,
        isInfinite = infinite,
        skybox = new() { cloudCover = 1 },
        particles = [new SceneObject(name).Add(new ParticleEmitter { Loops = true, RatePerSecond = 20, LifeSeconds = Fade }).Owner],
    };
}
