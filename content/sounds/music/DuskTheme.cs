/*
 * Builds a 72-beat score in three-four time, in which a melody string feeds the harmonica and a
 * chord string feeds the piano, bass and cello.
 */
using static Kavo.Content.Instruments;

namespace Kavo.Content;

/// <summary>A wistful waltz in A minor for harmonica and piano, whose harmony sinks by fifths like the sun.</summary>
internal static class DuskTheme
{
    /// <summary>
    /// Twenty-four chords of three beats, four notes each. The upper notes may stay while the first
    /// one walks, as in A2, G2, F2 from the fifteenth chord to the seventeenth.
    /// </summary>
    private const string Chords = """
        A2+A3+C4+E4 | D2+A3+D4+F4 | G2+G3+B3+F4 | C2+G3+B3+E4 | F2+A3+C4+E4 | D2+A3+B3+F4  | E2+A3+B3+E4 | E2+G#3+B3+D4
        A2+A3+C4+E4 | D2+A3+D4+F4 | G2+G3+B3+F4 | C2+G3+B3+E4 | F2+A3+C4+E4 | E2+G#3+B3+D4 | A2+A3+C4+E4 | G2+A3+C4+E4
        F2+A3+C4+F4 | G2+G3+B3+D4 | E2+G3+B3+E4 | A2+A3+C4+E4 | D2+A3+D4+F4 | C2+A3+C4+E4  | B1+A3+D4+F4 | E2+G#3+B3+D4
        """;

    /// <summary>
    /// Six half-beat steps to a bar. A held note may cross the bar line, as the B4 into bar eight.
    /// </summary>
    private const string Melody = """
        E5 - - - C5 B4 | A4 - - - F5 -  | D5 - - - B4 A4 | G4 - - - E5 -
        C5 - - B4 A4 - | F4 - A4 - D5 - | B4 - - - - -   | - - . . C5 D5
        E5 - - - C5 B4 | A4 - D5 - F5 - | G5 - - F5 D5 - | E5 - - - - .
        C5 - - B4 A4 - | B4 - - - G#4 - | A4 - - - - -   | - - . . . .
        A4 - C5 - F5 - | D5 - - - - .   | G4 - B4 - E5 - | C5 - - - - .
        F5 - - E5 D5 - | E5 - - D5 C5 - | D5 - - C5 A4 - | B4 - - - . .
        """;

    /// <summary>
    /// The bass takes the first beat and the piano rests there, answering on the second and third.
    /// </summary>
    public static Score Compose() => new Score(beatsPerMinute: 88, beats: 72)
        .Line(Harmonica, 0.5f, Melody, level: 0.5f, pan: 0.15f)
        .Figure(Piano, 1, ". 2+3+4 2+3+4", Chords, level: 0.17f, pan: -0.45f)
        .Figure(UprightBass, 3, "1", Chords, level: 0.5f)
        .Figure(Cello, 3, "2", Chords, level: 0.15f, pan: 0.55f, during: 24..72)
        .Rhythm(Brush, 0.5f, ". . X . x x", level: 0.06f, pan: -0.2f);
}
