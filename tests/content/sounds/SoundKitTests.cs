/*
 * Renders tones and written scores to samples, then checks their pitch, length, loop seam and
 * notation, and that clipping is refused.
 */
namespace Kavo.Content.Tests;

public sealed class SoundKitTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        short[] samples = Synth.Tone(Score.Hertz(note), seconds: 1).ToClip().Samples;

        // Counts upward zero crossings, one per wave, over one second; a wave cut off at the ends
        // may shift the count by one.
        Assert.InRange(samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_piece_has_its_written_length_and_loops_without_a_click()
    {
        SoundClip piece = new Score(beatsPerMinute: 120, beats: 4).Line((hertz, _) => Synth.Pluck(hertz, 2), 1, "A2 - . C3+E3").ToClip();

        Assert.Equal(2, piece.Seconds);
        // The last chord starts at 1.5 s and its pluck lasts 2 s, so it must still sound at the
        // seam; silence there would make the next check meaningless.
        Assert.Contains(piece.Samples[^200..], sample => Math.Abs(sample) > 500);
        Assert.InRange(piece.Samples[0] - piece.Samples[^2], -300, 300);
    }

    [Fact]
    public void A_figure_picks_its_notes_from_each_chord_within_its_beats()
    {
        static short[] Played(Func<Score, Score> write) =>
            write(new Score(beatsPerMinute: 480, beats: 8)).ToClip(hallSeconds: 0.1f).Samples;

        // The figure's numbers count a chord's notes from 1: 2+3 over C3+E3+G3 gives E3+G3. With
        // during: 2.. the first two beats stay silent.
        Assert.Equal(
            Played(score => score.Line(Instruments.Marimba, 1, ". . E3+G3 . | D3 - F3+A3 .")),
            Played(score => score.Figure(Instruments.Marimba, 1, "1 - 2+3 .", "C3+E3+G3 | D3+F3+A3", during: 2..)));
    }

    /// <summary>
    /// Two equal tones in phase add up to double height, which ToClip must reject with an
    /// exception.
    /// </summary>
    [Fact]
    public void A_sound_that_would_clip_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => (Synth.Tone(100, 0.1f) + Synth.Tone(100, 0.1f)).ToClip());
}
