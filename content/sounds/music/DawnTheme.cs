/*
 * Builds the score of a short piece from one chord string and one melody string, each read by
 * several instruments, so both have to span the same 96 beats.
 */
using static Kavo.Content.Instruments;

namespace Kavo.Content;

/// <summary>A rising song in E major and six-eight time: an oboe over a rippling harp, with the first birds.</summary>
internal static class DawnTheme
{
    /// <summary>
    /// Sixteen chords of six beats make the 96. Figures pick notes by their place in the chord,
    /// counted from 1, so each chord needs five notes in this order.
    /// </summary>
    private const string Chords = """
        E2+E3+B3+E4+G#4   | E2+E3+A3+C#4+A4   | E2+E3+B3+E4+G#4    | B1+F#3+B3+D#4+F#4
        C#2+E3+G#3+C#4+E4 | A1+E3+A3+C#4+E4   | F#2+F#3+A3+C#4+F#4 | B1+F#3+B3+D#4+F#4
        A1+E3+A3+C#4+E4   | B1+F#3+B3+D#4+F#4 | G#2+G#3+B3+D#4+G#4 | C#2+G#3+C#4+E4+G#4
        F#2+F#3+A3+C#4+A4 | B1+F#3+A3+D#4+F#4 | E2+E3+A3+C#4+E4    | E2+E3+G#3+B3+E4
        """;

    /// <summary>
    /// Six steps of one beat fill a bar; a dash carries the note on, a dot is silent.
    /// </summary>
    private const string Melody = """
        E4 - G#4 B4 - -    | C#5 - B4 A4 - C#5  | B4 - - G#4 - E4    | F#4 - - - - .
        E4 - G#4 C#5 - -   | E5 - D#5 C#5 - B4  | A4 - G#4 F#4 - C#5 | B4 - - - - .
        A4 - C#5 E5 - -    | F#5 - E5 D#5 - F#5 | G#5 - - D#5 - F#5  | E5 - - - - .
        A5 - G#5 F#5 - C#5 | D#5 - - B4 - F#5   | E5 - - - - -       | - - - . . .
        """;

    /// <summary>
    /// Strings wait for beat 24, the fifth bar, and the music box for beat 48, the ninth.
    /// </summary>
    public static Score Compose()
    {
        // Kept in a local because the bird layers are made to its length in seconds.
        var score = new Score(beatsPerMinute: 132, beats: 96);
        return score
            .Line(Oboe, 1, Melody, level: 0.55f, pan: 0.15f)
            .Line(MusicBox, 1, Melody, level: 0.2f, pan: 0.5f, during: 48..96)
            .Figure(Harp, 1, "2 3 4 5 4 3", Chords, level: 0.36f, pan: -0.5f)
            .Figure(Cello, 6, "1", Chords, level: 0.24f)
            .Figure(Strings, 6, "3+4+5", Chords, level: 0.13f, pan: 0.4f, during: 24..96)
            .Layer(Outdoors.Bird(score.Seconds, hertz: 3100, seed: 1) * 0.035f, pan: -0.8f)
            .Layer(Outdoors.Bird(score.Seconds, hertz: 4300, seed: 2) * 0.025f, pan: 0.8f);
    }
}
