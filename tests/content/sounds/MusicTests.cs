namespace Kavo.Content.Tests;

public sealed class MusicTests
{
    [Fact]
    public void Every_piece_is_long_enough_about_as_loud_as_the_others_and_loops_without_a_click()
    {
        SoundClip[] pieces = [Music.Title(), Music.Day(), Music.Dusk(), Music.Night(), Music.Dawn()];

        Assert.All(pieces, piece =>
        {
            Assert.InRange(piece.Seconds, 30, 90);
            double decibels = 10 * Math.Log10(piece.Samples.Average(sample => Math.Pow(sample / 32768.0, 2)));
            Assert.InRange(decibels, -28, -22);

            // A click is a kink in the wave, far sharper than any just before or after the seam.
            int[] left = [.. piece.Samples[^400..].Concat(piece.Samples[..400]).Where((_, i) => i % 2 == 0)];
            int[] kinks = [.. left.Zip(left[1..], left[2..]).Select(near => Math.Abs(near.First - 2 * near.Second + near.Third))];
            Assert.InRange(kinks[198..200].Max(), 0, 2 * kinks[..198].Concat(kinks[200..]).Max());
        });
    }
}
