/*
 * Serves both as the front end to the figure groups and as the child process that the window and
 * monkey groups start from this same assembly. Main tries the special argument forms first, each
 * of which returns, and otherwise runs groups from the table. The parents parse a child's standard
 * output, so nothing else may be printed there.
 */
using System.Globalization;

namespace Kavo.Benchmarks;

/// <summary>Prints one "name value" line for each figure, of every group or of those named.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<IEnumerable<(string Name, double Value)>>> Groups = new()
    {
        ["search"] = SearchFigures.Measure,
        ["entry"] = EntryFigures.Measure,
        ["crowd"] = CrowdFigures.Measure,
        ["save"] = SaveFigures.Measure,
        ["window"] = WindowFigures.Measure,
        ["damaged"] = DamagedFigures.Measure,
        ["kills"] = KillFigures.Measure,
        ["monkey"] = MonkeyFigures.Measure,
        ["reenter"] = ReenterFigures.Measure,
    };

    private static void Main(string[] wanted)
    {
        if (wanted is [WindowFigures.InsideSwitch])
        {
            WindowFigures.MeasureInside();
            return;
        }

        if (wanted is [TriangleFigures.Command])
        {
            foreach ((string name, double value) in TriangleFigures.Measure())
                Console.WriteLine(FormattableString.Invariant($"{name} {value:0}"));
            return;
        }

        // The pattern needs exactly three arguments, as RunSeed passes them; the invariant culture
        // matches how the child's reply is read back.
        if (wanted is [MonkeyFigures.SeedCommand, string seed, string frames])
        {
            MonkeyFigures.PlaySeed(int.Parse(seed, CultureInfo.InvariantCulture), int.Parse(frames, CultureInfo.InvariantCulture));
            return;
        }

        // Enumeration is lazy, so a figure prints as soon as its group yields it. Names only
        // filter the table.
        foreach ((string name, double value) in Groups.Where(group => wanted.Length == 0 || wanted.Contains(group.Key)).SelectMany(group => group.Value()))
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
    }
}
