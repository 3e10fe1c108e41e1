/*
 * Checks how many particles an emitter makes, how it replays and pauses, where its particles fly
 * and whether drawing them allocates. Place puts an emitter on a new object, the headless host
 * then steps frames, and the asserts read the emitter's count, bounds or visibility.
 */
namespace Kavo.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A looping cycle lasts one second: in 2.295 s the first burst fires at 0, 1 and 2 s, the
    /// second at 0.5 and 1.5 s, and the rate adds 2.295 × 20, about 46. Without looping, emission
    /// ends after one cycle. A life of 10 s keeps particles from dying before the count.
    /// </summary>
    [Theory]
    [InlineData(false, 1 / 60f, 20 + 5 + 7)]
    [InlineData(false, 0.23f, 20 + 5 + 7)]
    [InlineData(true, 0.01f, 46 + 3 * 5 + 2 * 7)]
    [InlineData(true, 0.23f, 46 + 3 * 5 + 2 * 7)]
    public void Rate_and_bursts_give_the_same_number_at_any_frame_rate(bool loops, float frameSeconds, int expected)
    {
        host.FrameSeconds = frameSeconds;
        var emitter = Place(new() { Loops = loops, RatePerSecond = 20, Bursts = [new(5), new(7, 0.5f)], LifeSeconds = 10 });

        host.Run(seconds: 2.295f);

        Assert.InRange(emitter.Count, expected - 1, expected);
        Assert.Equal(loops, emitter.IsEmitting);
    }

    [Fact]
    public void An_effect_replays_pauses_runs_out_and_comes_back_clean()
    {
        var flash = Place(new() { PlaysWhenEnabled = false, Bursts = [new(4)] });
        Assert.Equal(0, CountAfter(0.1f, () => { }));
        Assert.Equal(4, CountAfter(0.1f, flash.Play));
        Assert.Equal(8, CountAfter(0.1f, flash.Play));
        Assert.Equal(8, CountAfter(3, flash.Pause));
        // Play after Pause resumes the effect without firing the burst again, so the count stays
        // at 8.
        Assert.Equal(8, CountAfter(0.1f, flash.Play));
        Assert.Equal(8, CountAfter(0.1f, flash.Stop));
        // Particles age in scaled time: three seconds at scale 0 remove none, and one second at
        // scale 1 then removes all eight.
        Assert.Equal(8, CountAfter(3, () => Clock.Scale = 0));
        Assert.Equal(0, CountAfter(1, () => Clock.Scale = 1));
        Assert.Equal(4, CountAfter(0.1f, flash.Play));
        flash.Owner.Active = false;
        Assert.Equal(0, CountAfter(0.1f, () => flash.Owner.Active = true));

        int CountAfter(float seconds, Action act)
        {
            act();
            host.Run(seconds);
            return flash.Count;
        }
    }

    /// <summary>
    /// The yaw of 90 turns forward into +X, so one second at speed 3 gives x = 3, and carrying adds
    /// the object's move of 10. Gravity ignores the object's turn and gives y = -10 / 2 = -5. The
    /// tolerance of 0.01 is too tight for simply adding up velocity once a frame.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 13)]
    public void Particles_fly_along_the_object_fall_in_the_world_and_follow_only_when_carried(bool carried, float expectedX)
    {
        var emitter = Place(new()
        {
            Bursts = [new(1)],
            LifeSeconds = 5,
            Direction = Vector3.Forward,
            Speed = 3,
            Gravity = new(0, -10, 0),
            CarriesParticles = carried,
        });
        emitter.Transform.Angles = new(0, 90, 45);
        host.Step();

        emitter.Transform.Position = new(10, 0, 0);
        host.Step(60);

        Assert.InRange(Vector3.Distance(new(expectedX, -5, 0), emitter.Bounds.Center), 0, 0.01);
    }

    [Fact]
    public void Steady_rain_is_drawn_without_allocating()
    {
        SceneObject.Create("camera").Add<Camera>();
        var rain = Place(new() { Loops = true, RatePerSecond = 900, BirthSize = new(9), Speed = 9, StretchSeconds = 0.05f });
        // Two seconds of warm-up let buffers grow and code compile before the allocation count is
        // taken.
        host.Run(seconds: 2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(seconds: 1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An emitter that was not drawn would allocate nothing either, so visibility has to be
        // checked too.
        Assert.True(rain.IsVisible);
    }

    private static ParticleEmitter Place(ParticleEmitter emitter) => SceneObject.Create("effect").Add(emitter);
}
