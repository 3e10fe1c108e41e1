using System.IO;
using FrameWork.PathFinding;

namespace Kavo.Content.Tests;

public sealed class BuildingPlotTests
{
    [Fact]
    public void The_building_ground_at_the_camp_is_walkable_and_level_in_every_cell()
    {
        var graph = new LayerGridGraph();
        AstarData.GenGraph(File.ReadAllBytes(System.IO.Path.Combine(Repository.PackagedFolder, AstarData.SAVE_PATH, Walkways.GraphFile)), graph, zip: true);
        Vector3 middle = BuildingPlot.Middle;
        float half = BuildingPlot.SideMetres / 2;

        List<LevelGridNode[]> cells = [.. graph.nodes!.Where(cell => cell.Length > 0
            && MathF.Abs(cell[0].position.X - middle.X) <= half && MathF.Abs(cell[0].position.Z - middle.Z) <= half)];

        int side = (int)(BuildingPlot.SideMetres / Blocks.CellMetres);
        Assert.InRange(cells.Count, side * side, (side + 1) * (side + 1));
        Assert.All(cells, cell => Assert.Equal([true], cell.Select(node => node.Walkable)));
        float[] heights = [.. cells.Select(cell => cell[0].position.Y)];
        Assert.True(heights.Max() - heights.Min() < 0.05f, $"the ground runs from {heights.Min()} to {heights.Max()} m");
    }
}
