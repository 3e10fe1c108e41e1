/*
 * Builds a 48-beat score of twelve slow bars, with the melody and chords as text and two layers of
 * wind made to the score's length.
 */
using static Kavo.Content.Instruments;

namespace Kavo.Content;

/// <summary>An uneasy lullaby in C minor: a music box over humming voices, a heartbeat and the wind.</summary>
internal static class NightTheme
{
    /// <summary>
    /// Twelve chords of four beats. The strings take the first note and the choir the other three,
    /// so together they sound the whole chord.
    /// </summary>
    private const string Chords = """
        C2+G3+C4+Eb4   | Ab1+Ab3+C4+Eb4 | F2+Ab3+C4+F4   | G2+G3+B3+D4
        C2+G3+C4+Eb4   | Db2+Ab3+Db4+F4 | C2+G3+C4+Eb4   | G1+G3+B3+D4
        Ab1+Ab3+C4+Eb4 | F2+Ab3+C4+F4   | Db2+Ab3+Db4+F4 | G1+G3+B3+F4
        """;

    /// <summary>
    /// Eight half-beat steps to a bar; the harp's three notes come in a bar's last three steps,
    /// where several phrases rest.
    /// </summary>
    private const string Melody = """
        G5 - Eb5 - C5 - D5 Eb5 | C5 - - - . . . .     | Ab5 - F5 - C5 - Eb5 F5 | D5 - - - . . . .
        G5 - Eb5 - C5 - G5 C6  | Ab5 - - - F5 - Db5 - | Eb5 - - D5 C5 - G4 -   | B4 - - - . . . .
        C6 - - Bb5 Ab5 - Eb5 - | Ab5 - - G5 F5 - C5 - | F5 - - Eb5 Db5 - Ab4 - | B4 - D5 - . . . .
        """;

    public static Score Compose()
    {
        // The wind layers need its length in seconds. Their seeds differ, so the two sides aren't
        // given the same noise.
        var score = new Score(beatsPerMinute: 54, beats: 48);
        return score
            .Line(MusicBox, 0.5f, Melody, level: 0.6f, pan: 0.2f)
            .Figure(Choir, 4, "2+3+4", Chords, level: 0.2f, pan: -0.3f)
            .Figure(Strings, 4, "1", Chords, level: 0.3f)
            .Figure(Harp, 0.5f, ". . . . . 2 3 4", Chords, level: 0.22f, pan: -0.6f)
            .Rhythm(FrameDrum.Below(200), 0.25f, "X x . . . . . .", level: 0.5f, during: 16..44)
            .Layer(Outdoors.Wind(score.Seconds, seed: 1) * 0.16f, pan: -0.9f)
            .Layer(Outdoors.Wind(score.Seconds, seed: 2) * 0.16f, pan: 0.9f);
    }
}
