/*
 * Resamples a clip to the mixer's rate and adds it to interleaved stereo samples. FollowEmitter
 * takes gain, looping and pitch from the emitter; AddTo glides towards that gain as it advances
 * the position. Once stopped, the voice ignores its emitter and needs further AddTo calls to fade
 * to silence.
 */
namespace Kavo.Engine;

/// <summary>One playing of a clip. Its level glides, so that stopping or moving it makes no click.</summary>
internal sealed class Voice(SoundEmitter emitter, SoundClip clip)
{
    private const float GlideSeconds = 0.01f;
    private const float GlidePerSample = 1 / (GlideSeconds * AudioMixer.SampleRate);

    private double position;
    private double framesPerSample;
    private bool loops;
    private bool stopped;
    private Vector2 gain;
    private Vector2 targetGain;

    public bool HasEnded => position >= clip.FrameCount || (stopped && gain == Vector2.Zero);

    public void Stop() => stopped = true;

    public void FollowEmitter()
    {
        if (stopped)
            return;

        targetGain = emitter.StereoGain();
        loops = emitter.Loops;
        // A clip at half the mixer's rate advances 0.5 frames per sample at pitch 1; a negative
        // pitch counts as 0 and holds the position.
        framesPerSample = (double)MathF.Max(emitter.Pitch, 0) * clip.SampleRate / AudioMixer.SampleRate;
    }

    public void AddTo(Span<float> stereo)
    {
        Vector2 target = stopped ? Vector2.Zero : targetGain;

        // A sound starts at its full level: gliding in would blunt a shot.
        if (position == 0)
            gain = target;

        int frames = clip.FrameCount;
        for (int i = 0; i + 1 < stereo.Length && position < frames; i += 2)
        {
            int frame = (int)position;
            int next = frame + 1 < frames ? frame + 1 : loops ? 0 : frame;
            gain = new(Maths.Approach(gain.X, target.X, GlidePerSample), Maths.Approach(gain.Y, target.Y, GlidePerSample));
            Vector2 sample = Vector2.Lerp(Read(frame), Read(next), (float)(position - frame)) * gain;
            stereo[i] += sample.X;
            stereo[i + 1] += sample.Y;

            double advanced = position + framesPerSample;
            // The remainder keeps the fraction, so with 100 frames 100.25 wraps to 0.25.
            position = loops && advanced >= frames ? advanced % frames : advanced;
        }
    }

    private Vector2 Read(int frame)
    {
        int first = frame * clip.Channels;
        // With one channel both indices coincide, so both ears get the same sample; -32768 becomes
        // -1.
        return new Vector2(clip.Samples[first], clip.Samples[first + clip.Channels - 1]) / -short.MinValue;
    }
}
