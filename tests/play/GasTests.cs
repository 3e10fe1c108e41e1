/*
 * Drives the gas by hand over a map of 3 by 3 cells, each 200 wide, and checks which cells fill,
 * when, and where the air drops go. The diffusionPath is the order of filling: cells already
 * filled appear in Effects and the rest in Safes. The grid is a shared instance, so the
 * constructor sets it up for each test and Dispose clears it.
 */
namespace Kavo.Play.Tests;

public sealed class GasTests : IDisposable
{
    /// <summary>
    /// Cells are numbered row by row from 0, so 4 is the middle of the nine.
    /// </summary>
    private const int SafeCell = 4;

    private const float CloudRadius = 145;

    private readonly PlayedGame game = new();

    /// <summary>
    /// Kept because one test sets the shared generator to null; Dispose puts it back for whatever
    /// runs next.
    /// </summary>
    private readonly Random? sharedRandom = Global.random;

    public GasTests()
    {
        game.StartNewGameOnClearGround();
        Gas.Init();
        Gas.SetUp(rows: 3, cols: 3, mapWidth: 600, mapHeight: 600);
    }

    private static GridDiffusion Gas => GridDiffusion.Instance;

    private static IReadOnlyList<AirDrop> Flights => AirDropMnger.Instance.DropLines;

    private static bool IsPoisoned => HostPlayer.Data.HasState(SpriteState.POISON);

    public void Dispose()
    {
        Gas.Clear();
        Global.random = sharedRandom;
        game.Dispose();
    }

    [Fact]
    public void The_gas_closes_in_on_the_safe_cell_by_its_timetable_and_sends_drops_to_cells_still_clear()
    {
        int[] path = [.. Gas.diffusionPath];
        Assert.Equal(Enumerable.Range(0, 9), path.Order());
        Assert.Equal(SafeCell, path[^1]);
        // The cells still clear are always one piece round the safe cell.
        for (int i = 0; i < path.Length - 1; i++)
            Assert.Contains(path[(i + 1)..], later => Borders(path[i], later));

        Vector3 firstCloud = CentreOf(path[0]);
        HostPlayer.Instance.AdjustStandPos(firstCloud);
        game.Host.FrameSeconds = 0.1f;
        List<(float Second, int Clouds, int Flights)> fired = [];
        bool poisonedAfterFirst = false;
        // 1650 frames of 0.1 seconds make 165 seconds, which runs past the last expected entry at
        // 150.
        for (int frame = 1; frame <= 1650; frame++)
        {
            game.Host.Step();
            // Taken between the step and OnDeltaTime, so that a difference comes from the gas call
            // alone.
            int clouds = Gas.Effects.Count, flights = Flights.Count;
            Gas.OnDeltaTime(game.Host.FrameSeconds);
            if (Gas.Effects.Count != clouds)
            {
                fired.Add((frame / 10f, Gas.Effects.Count, Flights.Count - flights));
                AssertDropsWentToClearCells(Flights.Count - flights);
            }

            // Second 34 is four seconds after the first clouds, one of which covers the survivor.
            // The rest of the run is spent in the safe cell, where the poison must wear off.
            if (frame == 340)
            {
                poisonedAfterFirst = IsPoisoned;
                HostPlayer.Instance.AdjustStandPos(CentreOf(SafeCell));
            }
        }

        // Clouds are a running total and flights are those sent at that moment: at 90 seconds
        // there are 5 clouds, and 2 flights set out.
        Assert.Equal([(30f, 2, 1), (90f, 5, 2), (150f, 8, 1)], fired.Select(entry => (MathF.Round(entry.Second), entry.Clouds, entry.Flights)));
        Assert.Equal(path[..8], Gas.Effects.Select(cloud => cloud.grid));
        Assert.All(Gas.Effects, cloud =>
        {
            Assert.Equal(CentreOf(cloud.grid), cloud.GetPos());
            Assert.Equal(CloudRadius, cloud.radius);
            Assert.Equal(new Vector3(CloudRadius / 3, 0.3f, CloudRadius / 3), cloud.wave!.LocalScale);
        });
        Assert.Equal([SafeCell], Gas.Safes);
        Assert.True(poisonedAfterFirst);
        Assert.False(IsPoisoned);
    }

    [Fact]
    public void Without_the_shared_generator_counts_past_the_cells_are_cut_to_those_left()
    {
        Global.random = null;
        Gas.SetUp(rows: 3, cols: 3, mapWidth: 600, mapHeight: 600);
        int[] path = [.. Gas.diffusionPath];
        Assert.Equal(SafeCell, path[^1]);

        Gas.GenPoission(6);
        int before = Flights.Count;
        // Six of the nine cells are filled, so ten drops are cut to the three cells left.
        Gas.GenDrop(10, Random.Shared);
        Assert.Equal(3, Flights.Count - before);
        Assert.Equal(path[6..].Order(), Gas.Safes.Order());

        Gas.GenPoission(10);
        // No clear cell is left, so neither of the two drops is sent.
        Gas.GenDrop(2, Random.Shared);
        Assert.Equal(path, Gas.Effects.Select(cloud => cloud.grid));
        Assert.Empty(Gas.Safes);
        Assert.Equal(before + 3, Flights.Count);

        // A grid that holds no safe cell may end anywhere; one larger than the cells described is refused.
        Gas.SetUp(rows: 2, cols: 2, mapWidth: 400, mapHeight: 400);
        Assert.Equal(Enumerable.Range(0, 4), Gas.diffusionPath.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => Gas.SetUp(rows: 4, cols: 4, mapWidth: 800, mapHeight: 800));
    }

    /// <summary>The cells picked for drops were moved to the end of the clear cells, and each sends one of its own flights.</summary>
    private static void AssertDropsWentToClearCells(int sent)
    {
        // With 4 clear cells and 2 sent, this skips 2 and takes the last two.
        IEnumerable<int> picked = Gas.Safes.Skip(Gas.Safes.Count - sent);
        Assert.DoesNotContain(Gas.Effects, cloud => picked.Contains(cloud.grid));
        string[] allowed = [.. picked.SelectMany(cell => FlightsOf[cell])];
        Assert.All(Flights.Skip(Flights.Count - sent), flight => Assert.Contains(flight.modelData.tid, allowed));
    }

    /// <summary>
    /// Indexed by cell: a drop for cell 4 may come with flight 1 or 3.
    /// </summary>
    private static readonly string[][] FlightsOf =
        [["1", "2"], ["2"], ["2", "3"], ["1"], ["1", "3"], ["3"], ["1"], ["2", "3"], ["3"]];

    /// <summary>
    /// Cell 5 is column 2 of row 1, so its centre is at x 500 and z 300.
    /// </summary>
    private static Vector3 CentreOf(int cell) => new(100 + 200 * (cell % 3), 4, 100 + 200 * (cell / 3));

    /// <summary>
    /// True for cells that share a side. Cells 2 and 3 follow each other in number but lie 1 + 2 =
    /// 3 apart.
    /// </summary>
    private static bool Borders(int cell, int other) =>
        Math.Abs(cell / 3 - other / 3) + Math.Abs(cell % 3 - other % 3) == 1;
}
