/*
 * Builds a 96-beat score in which flute and marimba trade the lead over a shared chord string.
 * Tune, chords and the windows given in beats have to agree: a bar is four beats, so moving a
 * section means changing its text and its window together.
 */
using static Kavo.Content.Instruments;

namespace Kavo.Content;

/// <summary>A walking tune in G major for flute and strummed guitar, with a middle part in which a marimba takes over.</summary>
internal static class DayTheme
{
    /// <summary>
    /// Twenty-four chords of four beats. The order within a chord matters more than pitch: the bass
    /// takes the first note, then the second, which may lie lower, as in A2+E2.
    /// </summary>
    private const string Chords = """
        G2+D3+G3+B3+D4 | D2+A2+F#3+A3+D4 | E2+B2+G3+B3+E4 | C2+G2+G3+C4+E4
        G2+D3+G3+B3+D4 | A2+E2+A3+C4+E4  | C2+G2+G3+C4+E4 | D2+A2+F#3+A3+D4
        E2+B2+G3+B3+E4 | C2+G2+G3+C4+E4  | G2+D3+G3+B3+D4 | D2+A2+F#3+A3+D4
        E2+B2+G3+B3+E4 | C2+G2+G3+C4+E4  | A2+E2+A3+C4+E4 | D2+A2+F#3+A3+C4
        G2+D3+G3+B3+D4 | D2+A2+F#3+A3+D4 | E2+B2+G3+B3+E4 | C2+G2+G3+C4+E4
        A2+E2+A3+C4+E4 | D2+A2+F#3+A3+D4 | G2+D3+G3+B3+D4 | G2+D2+G3+B3+D4
        """;

    /// <summary>
    /// Eight half-beat steps to a bar. The third row is silent from beat 32 to 48, where the
    /// marimba leads; the fourth only holds long notes above it.
    /// </summary>
    private const string Melody = """
        B4 - D5 - G5 - - A5 | F#5 - D5 - A4 - - .   | B4 - E5 - G5 - F#5 G5 | E5 - - - - - . .
        B4 - D5 - G5 - - B5 | A5 - E5 - C5 - - D5   | E5 - G5 - E5 - D5 C5  | D5 - - - - - . .
        . . . . . . . .     | . . . . . . . .       | . . . . . . . .       | . . . . . . . .
        G5 - - - - - - -    | E5 - - - G5 - - -     | A5 - - - E5 - - -     | F#5 - - - D5 - C5 -
        B4 - D5 - G5 - - A5 | F#5 - D5 - A5 - - .   | B5 - - A5 G5 - F#5 G5 | E5 - - - - - . D5
        C5 - E5 - A5 - - G5 | F#5 - E5 - D5 - F#5 - | G5 - - - - - - -      | . . . . . . . .
        """;

    /// <summary>
    /// Eight bars of four beats, exactly the 32 beats of its window from 32 to 64.
    /// </summary>
    private const string Middle = """
        E5 . B4 E5 . F#5 G5 . | G5 . E5 C5 . E5 G5 . | D5 . B4 G4 . B4 D5 . | A4 . D5 F#5 . E5 D5 .
        E5 . B4 G4 . B4 E5 .  | C5 . G4 E4 . G4 C5 . | C5 . A4 E4 . A4 C5 . | A4 . F#4 D4 . F#4 A4 .
        """;

    /// <summary>
    /// The marimba turns to accompaniment at beat 64, just as its lead ends.
    /// </summary>
    public static Score Compose() => new Score(beatsPerMinute: 104, beats: 96)
        .Line(Flute, 0.5f, Melody, level: 0.45f, pan: 0.1f)
        .Line(Marimba, 0.5f, Middle, level: 0.8f, pan: 0.35f, during: 32..64)
        .Figure(Marimba, 0.5f, ". 4 . 5 . 4 . 5", Chords, level: 0.3f, pan: 0.55f, during: 64..96)
        .Figure(Guitar, 0.5f, "3 . 3+4+5 5+4 . 5+4 3+4+5 .", Chords, level: 0.2f, pan: -0.5f)
        .Figure(UprightBass, 0.5f, "1 - - 1 2 - - .", Chords, level: 0.55f)
        .Rhythm(Shaker, 0.5f, "x x X x", level: 0.1f, pan: 0.6f, during: 16..92);
}
