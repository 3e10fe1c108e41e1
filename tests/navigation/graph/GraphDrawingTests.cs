/*
 * Checks debug drawing by counting, in one rendered frame, the vertices that carry an exact
 * colour. The constructor sets up a camera and passes a five-cell graph through its file format
 * into the AstarData component, then numbers its areas. Each test switches a drawing flag and
 * calls Lines, which steps the host a frame, so a flag takes effect at the next count.
 */
namespace FrameWork.PathFinding.Tests;

/// <summary>The drawing of the graph and of a seeker's way, counted in the ribbons of one frame by colour.</summary>
public sealed class GraphDrawingTests : IDisposable
{
    /// <summary>
    /// A line is a flat ribbon of two triangles, hence six corners.
    /// </summary>
    private const int CornersPerLine = 6;
    private const int OutlineLines = 12;
    private const int SphereLines = 3 * 16;

    private readonly HeadlessHost host = new();
    private readonly AstarData data;

    public GraphDrawingTests()
    {
        SceneObject.Create("service").Add<AstarPath>();
        SceneObject view = new("camera") { Tag = Camera.MainTag };
        view.Transform.Position = new Vector3(1, 10, -5);
        view.Transform.Forward = new Vector3(0, -1, 1);
        Stage.Add(view).Add<Camera>();

        // Five cells in a row: three of one region, then unwalkable ground under a floor out of reach, then a tagged one.
        LayerGridGraph drawn = Grids.Of(5, 1, (x, _) => x == 3 ? [0, 300] : [0]);
        drawn.At(3, 0)[0].Walkable = false;
        // Linked again because a node was made unwalkable after the first linking; without it the
        // old links to that node would still be drawn.
        data = SceneObject.Create("AStarBase").Add(new AstarData());
        AstarData.GenGraph(drawn.Linked().Bytes(), data.Graph, zip: false);
        GraphUpateProcessor.FloodFill(data.Graph);
        data.Graph.At(4, 0)[0].tag = 4;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Links_are_drawn_once_each_in_their_area_colour_within_the_view()
    {
        data.showNavGraph = true;
        // The first region has three cells in a row and so two links; a link drawn from both ends
        // would give four.
        Assert.Equal((OutlineLines, 2), (Lines(Color.White), Lines(AstarColor.GetAreaColor(1))));

        (data.useViewRect, data.x1, data.z1, data.x2, data.z2) = (true, 2, 0, 1, 0);
        // The corners are given in the wrong order along x and in a single row along z, and still
        // come out as a usable rectangle that leaves one of the two links.
        Assert.Equal(new ViewRect(1, 0, 2, 1), data.GetViewRect());
        Assert.Equal(1, Lines(AstarColor.GetAreaColor(1)));

        data.showNavGraph = false;
        Assert.Equal(0, Lines(Color.White));
    }

    [Fact]
    public void Unwalkable_and_tagged_nodes_get_cubes_and_every_node_a_headroom_column()
    {
        data.showUnwalkable = true;
        Assert.Equal((OutlineLines, OutlineLines), (Lines(AstarColor.UnwalkableNode), Lines(AstarMath.IntToColor(4, 1))));

        data.showNodeHeight = true;
        // Five of the six nodes are walkable, so their columns come to 5 * 12 = 60 lines.
        Assert.Equal((OutlineLines, 5 * OutlineLines), (Lines(AstarColor.UnwalkableNode), Lines(AstarColor.walkableNode)));

        (data.showUnwalkable, data.showNodeHeight, data.viewGridSize) = (false, false, 0.5f);
        // The graph measures 3 m by 0.6 m. Lines at 0.5 to 2.5 make five across x, and one at 0.5
        // lies across z; the edge at 0 gets none.
        Assert.Equal(5 + 1, Lines(Color.White));

        // Ten steps of 0.3 reach the far edge of the 3 m grid, where no line is drawn.
        data.viewGridSize = 0.3f;
        Assert.Equal(9 + 1, Lines(Color.White));
    }

    [Fact]
    public void A_seeker_draws_its_last_way_in_its_own_colour_until_the_way_is_released()
    {
        Seeker seeker = SceneObject.Create("seeker").Add(new Seeker { occupyId = 6 });
        Color own = AstarMath.IntToColor(6, 1);
        ABPath way = PathPool.GetPath<ABPath>();
        way.path.AddRange(data.Graph.All()[..3]);
        way.vectorPath.AddRange(way.path.Select(node => node.position));

        seeker.UsePath(way, null);
        Assert.Equal(0, Lines(own));

        seeker.drawGizmos = true;
        // Three nodes give two lines between them and a sphere each: 2 + 3 * 48 = 146.
        Assert.Equal(2 + 3 * SphereLines, Lines(own));

        way.Release();
        Assert.Equal(0, Lines(own));
    }

    /// <summary>
    /// Matches the packed colour exactly, so two things drawn in the same colour are counted
    /// together.
    /// </summary>
    private int Lines(Color color)
    {
        host.Step();
        uint packed = color.Pack();
        int corners = 0;
        foreach (DrawList list in host.Picture.Lists)
        {
            foreach (FlatVertex vertex in list.Quads.Vertices)
                corners += vertex.Color == packed ? 1 : 0;
        }
        return corners / CornersPerLine;
    }
}
