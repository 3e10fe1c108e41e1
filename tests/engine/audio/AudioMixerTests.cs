/*
 * Checks the samples that AudioMixer produces, without a sound device. Play puts an emitter with a
 * constant clip on the stage, and Mix asks the static mixer for the next stretch of interleaved
 * stereo, so level, length and side can be read straight from the numbers.
 */
namespace Kavo.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    private const int ClipFrames = 1000;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, false, ClipFrames)]
    [InlineData(2, false, ClipFrames / 2)]
    [InlineData(1, true, 3 * ClipFrames)]
    public void A_clip_sounds_for_its_length_at_its_pitch_unless_it_loops(float pitch, bool loops, int soundingFrames)
    {
        SoundEmitter emitter = Play(new() { Pitch = pitch, Loops = loops });

        // 16384 of 32768 is 0.5 of full scale, and each mono frame yields two stereo samples,
        // hence the factor 2. At pitch 2 the 1000 frames last for 500.
        Assert.Equal(2 * soundingFrames, Mix(3 * ClipFrames).Count(sample => sample == 0.5f));
        Assert.Equal(loops, emitter.IsPlaying);
    }

    [Fact]
    public void A_placed_sound_is_louder_on_its_side_of_the_screen_and_fades_out_with_distance()
    {
        SceneObject.Create("ears").Add<Ears>();
        SoundEmitter emitter = Play(new() { IsPositional = true, Loops = true });

        float[] At(float x)
        {
            emitter.Transform.Position = new(x, 0, 0);
            host.Step();
            // Only the last left and right pair is kept, by when a gradual change of gain has had
            // time to finish.
            return Mix(ClipFrames)[^2..];
        }

        Assert.True(At(5) is [var left, var right] && right > 2 * left && left > 0);
        Assert.True(At(-5)[0] > At(-20)[0]);
        Assert.Equal([0, 0], At(100));

        var camera = new SceneObject("camera") { Tag = Camera.MainTag };
        // Turning the camera by 180 degrees swaps the sides, so the camera, not the ears, decides
        // what is left.
        camera.Add<Camera>().Transform.Angles = new(0, 180, 0);
        Stage.Add(camera);
        Assert.True(At(5) is [var screenLeft, var screenRight] && screenLeft > 2 * screenRight);
    }

    [Fact]
    public void A_destroyed_emitter_falls_silent_without_a_click()
    {
        SoundEmitter emitter = Play(new() { Loops = true });
        float last = Mix(100)[^1];

        emitter.Owner.DestroyNow();
        // The last sample before the destruction leads the list, so the seam between the two
        // buffers is checked for a jump too.
        float[] tail = [last, .. Mix(ClipFrames)];

        Assert.All(tail.Zip(tail[1..]), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void Many_loud_sounds_stay_below_full_scale()
    {
        for (int i = 0; i < 10; i++)
            Play(new());

        // Ten sounds at 0.5 add up to 5; the mix must come out loud and yet never reach 1.
        Assert.InRange(Mix(100).Max(), 0.9f, 0.999f);
    }

    private static SoundEmitter Play(SoundEmitter emitter)
    {
        emitter.Clip = new SoundClip([.. Enumerable.Repeat<short>(16384, ClipFrames)], AudioMixer.SampleRate, channels: 1);
        // Clip and flag are set before Add, so the emitter has both when it joins the stage.
        emitter.PlaysWhenEnabled = true;
        return SceneObject.Create("sound").Add(emitter);
    }

    private static float[] Mix(int frames)
    {
        float[] stereo = new float[2 * frames];
        AudioMixer.Mix(stereo);
        return stereo;
    }
}
