namespace Kavo.Content;

/// <summary>Gives the sound of one note, which may ring on after the time that it is held.</summary>
public delegate Sound Instrument(float hertz, float seconds);

/// <summary>A looping piece of music, written line by line.</summary>
/// <remarks>
/// A line is words, one to a step: a note ("C4", "F#3", "Bb2"), a chord ("A3+C4+E4"), "-" to hold the last one or "."
/// to rest. Bar lines ("|") are for the reader. A line shorter than the piece repeats.
/// </remarks>
public sealed class Score(float beatsPerMinute, int beats)
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const float LightStroke = 0.45f;
    private const float LongestLagSeconds = 0.012f;

    private readonly List<(Sound Sound, float Pan)> lines = [];

    public float Seconds => beats * 60 / beatsPerMinute;

    /// <summary>The pitch of a note such as "A4".</summary>
    public static float Hertz(string note)
    {
        int letter = "C.D.EF.G.A.B".IndexOf(note[0]);
        if (letter < 0 || !char.IsAsciiDigit(note[^1]))
            throw new FormatException($"\"{note}\" is not a note.");

        int semitone = letter + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0) + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }

    /// <summary>Adds a line; the pan runs from -1 (left) to 1 (right). Given a range of beats, it rests outside them.</summary>
    public Score Line(Instrument instrument, float beatsPerStep, string text, float level = 1, float pan = 0, Range? during = null) =>
        Perform((note, seconds) => instrument(Hertz(note), seconds), beatsPerStep, Words(text), level, pan, during);

    /// <summary>
    /// Plays a figure on each chord in turn. The figure is a line whose notes are numbers, which count a chord's notes from 1.
    /// </summary>
    public Score Figure(
        Instrument instrument, float beatsPerStep, string figure, string chords, float level = 1, float pan = 0, Range? during = null)
    {
        IEnumerable<string> words =
            from chord in Words(chords)
            let notes = chord.Split('+')
            from word in Words(figure)
            select word is Hold or Rest ? word : string.Join('+', word.Split('+').Select(number => notes[number[0] - '1']));
        return Line(instrument, beatsPerStep, string.Join(' ', words), level, pan, during);
    }

    /// <summary>Adds a line for something without a pitch, in which "X" is a strong stroke and "x" a light one.</summary>
    public Score Rhythm(Sound stroke, float beatsPerStep, string text, float level = 1, float pan = 0, Range? during = null) =>
        Perform((word, _) => word == "X" ? stroke : stroke * LightStroke, beatsPerStep, Words(text), level, pan, during);

    /// <summary>Adds a sound that is not notes, such as wind.</summary>
    public Score Layer(Sound sound, float pan = 0)
    {
        lines.Add((sound, pan));
        return this;
    }

    /// <summary>The piece in stereo, played in a hall, with its last echoes folded onto its start.</summary>
    public SoundClip ToClip(float peak = 0.45f, float hallSeconds = 2.5f)
    {
        Sound Side(int side) => Sound.Together(lines.Select(line => line.Sound * MathF.Sqrt((1 + side * line.Pan) / 2)))
            .Reverberating(hallSeconds, seed: side + 1)
            .Looped(Seconds);

        (Sound left, Sound right) = (Side(-1), Side(1));
        float gain = peak / MathF.Max(left.Peak, right.Peak);
        return Sound.ToClip(left * gain, right * gain);
    }

    private static string[] Words(string text) => text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private Score Perform(Func<string, float, Sound> play, float beatsPerStep, string[] words, float level, float pan, Range? during)
    {
        int steps = (int)MathF.Round(beats / beatsPerStep);
        if (steps % words.Length != 0)
            throw new FormatException($"A line of {words.Length} steps doesn't fit a piece of {steps}: {string.Join(' ', words)}");

        // No player strikes two notes alike, or exactly on the beat.
        var player = new Random(lines.Count);
        float stepSeconds = Seconds / steps;
        Dictionary<(string, int), Sound> played = [];
        List<(float, Sound)> notes = [];
        (int firstBeat, int beatCount) = (during ?? ..).GetOffsetAndLength(beats);
        for (int step = (int)(firstBeat / beatsPerStep); step < (firstBeat + beatCount) / beatsPerStep; step++)
        {
            int place = step % words.Length;
            if (words[place] is Hold or Rest)
                continue;

            int held = 1 + words.Skip(place + 1).TakeWhile(word => word == Hold).Count();
            float second = step * stepSeconds;
            foreach (string note in words[place].Split('+'))
            {
                if (!played.TryGetValue((note, held), out Sound? sound))
                    played[(note, held)] = sound = play(note, held * stepSeconds);
                second += LongestLagSeconds * player.NextSingle();
                notes.Add((second, sound * (level * (0.8f + 0.2f * player.NextSingle()))));
            }
        }
        return Layer(Sound.Sequence(notes), pan);
    }
}
