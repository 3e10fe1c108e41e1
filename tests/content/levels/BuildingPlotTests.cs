/*
 * Checks the building plot at the camp in two ways: the packaged navigation graph, loaded without
 * the service, must show level and walkable ground there, and the items that Stock lays must
 * suffice for a closed room and a campfire.
 */
using System.IO;
using System.Text.Json.Nodes;
using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class BuildingPlotTests
{
    [Fact]
    public void The_building_ground_at_the_camp_lies_on_whole_units_and_is_walkable_and_level_in_every_cell()
    {
        var graph = new LayerGridGraph();
        AstarData.GenGraph(File.ReadAllBytes(System.IO.Path.Combine(Repository.PackagedFolder, AstarData.SAVE_PATH, Walkways.GraphFile)), graph, zip: true);
        Vector3 middle = BuildingPlot.Middle, corner = middle - new Vector3(BuildingPlot.SideMetres / 2, 0, BuildingPlot.SideMetres / 2);
        // Adding 1 cm before wrapping accepts an error to either side: a corner 5 mm short of a
        // whole unit gives 0.005, not almost a full unit.
        Assert.All([corner.X, corner.Z], metres => Assert.InRange(Maths.Wrap(metres + 0.01f, Blocks.UnitMetres), 0, 0.02f));

        // A cell more all round, for floors that snap a cell off the plot's lines.
        float half = BuildingPlot.SideMetres / 2 + Blocks.CellMetres;

        List<CellLayers> cells = [.. graph.nodes!.Where(cell => cell.Length > 0
            && MathF.Abs(cell[0].position.X - middle.X) <= half && MathF.Abs(cell[0].position.Z - middle.Z) <= half)];

        // The window is closed at both ends, so it takes side or side + 1 cells each way. A plot
        // of 12 m on cells of 0.5 m gives 26, hence 676 to 729 cells; a cell without nodes was
        // dropped above and lowers the count.
        int side = (int)(BuildingPlot.SideMetres / Blocks.CellMetres) + 2;
        Assert.InRange(cells.Count, side * side, (side + 1) * (side + 1));
        Assert.All(cells, cell => Assert.Equal([true], cell.Select(node => node.Walkable)));
        float[] heights = [.. cells.Select(cell => cell[0].position.Y)];
        Assert.True(heights.Max() - heights.Min() < 0.05f, $"the ground runs from {heights.Min()} to {heights.Max()} m");
    }

    [Fact]
    public void What_lies_by_the_plot_closes_a_room_on_its_floors_and_makes_a_campfire_for_the_night()
    {
        var positions = new PosConfig();
        BuildingPlot.Stock(positions);
        Dictionary<string, int> stock = positions.itemLocs.GroupBy(location => location.tid).ToDictionary(kind => kind.Key, kind => kind.Sum(location => location.count));

        // A row of n floors has 2(n + 1) edges round it, and each takes a wall or the door.
        Assert.Equal(2 * (stock["WoodFloor"] + 1), stock["WoodWall"] + stock["WoodDoor"]);

        JsonObject recipe = new TableSources(Repository.ContentFolder)["CommonItem"]["Campfire"]!["formula"]!.AsObject();
        // An ingredient that isn't laid at all counts as 0.
        Assert.All(recipe, part => Assert.True(stock.GetValueOrDefault(part.Key) >= (int)part.Value!, $"{part.Key}: {stock.GetValueOrDefault(part.Key)} of {part.Value}"));
    }
}
