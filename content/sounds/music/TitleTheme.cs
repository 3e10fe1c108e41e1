/*
 * Builds a 64-beat score that thickens as it goes, from a melody, a slower counter-melody and a
 * chord string, each written out for the same sixteen bars.
 */
using static Kavo.Content.Instruments;

namespace Kavo.Content;

/// <summary>A slow air in D minor: a piano over a picked guitar, joined by a cello, then by strings and a drum.</summary>
internal static class TitleTheme
{
    /// <summary>
    /// Sixteen chords of four beats. The guitar and strings reach for the fifth note, so no chord
    /// may have fewer.
    /// </summary>
    private const string Chords = """
        D2+D3+A3+D4+F4   | Bb1+Bb2+F3+D4+F4 | F2+C3+A3+C4+F4  | C2+C3+G3+C4+E4
        D2+D3+A3+D4+F4   | Bb1+Bb2+F3+D4+F4 | G2+D3+Bb3+D4+G4 | A1+E3+A3+C#4+E4
        Bb1+F3+Bb3+D4+F4 | C2+G3+C4+E4+G4   | F2+F3+A3+C4+F4  | D2+D3+A3+D4+F4
        G2+D3+Bb3+D4+G4  | A1+D3+A3+D4+F4   | A1+E3+A3+C#4+E4 | D2+D3+A3+D4+F4
        """;

    /// <summary>
    /// Eight half-beat steps to a bar, four times as many as in the cello's answer.
    /// </summary>
    private const string Melody = """
        A4 - - - D5 - E5 -   | F5 - - E5 D5 - - -  | C5 - - - A4 - C5 -   | G4 - - - - - . .
        A4 - - - D5 - E5 -   | F5 - - G5 F5 - D5 - | Bb4 - D5 - G5 - F5 - | E5 - - - - - D5 E5
        F5 - - - Bb5 - A5 -  | G5 - - - E5 - C5 -  | A5 - - G5 F5 - E5 -  | F5 - D5 - - - . .
        Bb4 - D5 - G5 - - F5 | F5 - - E5 D5 - - -  | E5 - - - C#5 - A4 -  | D5 - - - - - . .
        """;

    /// <summary>
    /// Two steps of two beats to a bar. The cello's first note falls in the second half of bar
    /// four, at beat 14, and leads into bar five.
    /// </summary>
    private const string Answer = """
        . .    | . .   | . .    | . E3
        F3 A3  | Bb3 - | G3 Bb3 | A3 C#4
        D4 -   | E4 G4 | C4 A3  | A3 F3
        G3 Bb3 | A3 -  | G3 E3  | F3 -
        """;

    /// <summary>
    /// The drum pattern lasts two bars. Ending at beat 61 leaves only the stroke on beat 60, the
    /// last bar's first, and cuts the rest.
    /// </summary>
    public static Score Compose() => new Score(beatsPerMinute: 76, beats: 64)
        .Line(Piano, 0.5f, Melody)
        .Line(Cello, 2, Answer, level: 0.3f, pan: 0.45f)
        .Figure(Guitar, 0.5f, "2 3 4 3 5 3 4 3", Chords, level: 0.33f, pan: -0.45f)
        .Figure(UprightBass, 1, "1 - - 1", Chords, level: 0.45f)
        .Figure(Strings, 4, "3+4+5", Chords, level: 0.14f, pan: 0.2f, during: 32..64)
        .Rhythm(FrameDrum, 0.5f, "X . . x X . . . | X . . x X . x x", level: 0.4f, during: 32..61);
}
