namespace Kavo.Engine;

/// <summary>16-bit samples, with the channels (one or two) interleaved.</summary>
public sealed class SoundClip(short[] samples, int sampleRate, int channels) : Asset
{
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public int FrameCount => Samples.Length / Channels;
    public float Seconds => (float)FrameCount / SampleRate;
}
