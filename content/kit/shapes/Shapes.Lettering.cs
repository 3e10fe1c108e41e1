namespace Kavo.Content;

// Capitals for signs, crates and number plates.
public static partial class Shapes
{
    private const float LetterHeight = 6, LetterWidth = 4, LetterPitch = 6;

    /// <summary>The strokes of each letter, as runs of points of two digits: from the left (0-4), from the bottom (0-6).</summary>
    private static readonly Dictionary<char, string> Strokes = """
        A 0004264440 0242|B 00063645443303 3342413000|C 4536160501103041|D 00063645413000|E 46060040 0333|F 460600 0333
        G 45361605011030414323|H 0006 4046 0343|I 1030 2026 1636|J 4641301001|K 0006 46130313 1340|L 060040|M 0006234640
        N 00064046|O 100105163645413010|P 00063645443303|Q 100105163645413010 2240|R 00063645443303 2340
        S 453616050413334241301001|T 0646 2620|U 060110304146|V 062046|W 0610243046|X 0046 0640|Y 062346 2320|Z 06460040
        0 100105163645413010 1234|1 152620 1030|2 05163645440040|3 05163645443323 334241301001|4 30360242|5 460604344341301001
        6 36160501103041423303|7 064610|8 13040516364544331302011030414233|9 10304145361605041343
        - 1333|+ 0343 2125|. 2020|, 2110|: 2121 2424|! 2622 2020|? 05163645442322 2020|/ 1036|' 2624|< 350331|> 154311
        """.Split('|', '\n').ToDictionary(entry => entry[0], entry => entry[2..].Trim());

    /// <summary>Flat capitals of a height, centred and readable from the front; a stroke is a share of the height wide.</summary>
    public static Shape Lettering(string text, float height, Color color, float stroke = 0.18f)
    {
        float width = (text.Length - 1) * LetterPitch + LetterWidth;

        // Seen from the front, +X is on the left.
        return Many(text.Length, i => Letter(char.ToUpperInvariant(text[i]), stroke * LetterHeight, color).At(x: i * LetterPitch))
            .At(-width / 2, -LetterHeight / 2).Turned(yaw: 180).Scaled(height / LetterHeight);
    }

    private static Shape Letter(char letter, float weight, Color color)
    {
        if (letter == ' ')
            return Shape.Empty;
        if (!Strokes.TryGetValue(letter, out string? runs))
            throw new ArgumentException($"The lettering has no '{letter}'.");

        return Group(
            from run in runs.Split(' ')
            let points = run.Chunk(2).Select(digits => new Vector3(digits[0] - '0', digits[1] - '0', 0))
            from line in points.Zip(points.Skip(1))
            select Stroke(line.First, line.Second, weight, color));
    }

    private static Shape Stroke(Vector3 from, Vector3 to, float weight, Color color)
    {
        Vector3 along = (from == to ? Vector3.Up : (to - from).Normalized()) * weight / 2, aside = new(-along.Y, along.X, 0);

        // Slanted strokes end short, or their corners would poke out of the joints.
        along *= along.X == 0 || along.Y == 0 ? from == to ? 1 : 0.7f : 0.25f;
        return Polygon(color, from - along + aside, to + along + aside, to + along - aside, from - along - aside);
    }
}
