/*
 * Covers the graph's own rules: how a node packs its state, which layers get linked, how floods
 * and portals follow links, and how the nearest node is searched for. Graphs come from Grids with
 * heights in centimetres and cells of 0.6 m, and most tests then alter single nodes or links by
 * hand. No engine host is needed, as nothing here is drawn, loaded or stepped.
 */
namespace FrameWork.PathFinding.Tests;

public sealed class GraphTests
{
    private const int None = LevelGridNode.NoConnection;

    [Fact]
    public void A_node_keeps_its_flags_tags_and_headroom_apart()
    {
        LevelGridNode node = Grids.Flat(1, 1).At(0, 0)[0];
        (node.Area, node.Height) = (31, 0.6f);
        node.SetTag(1, true);
        node.SetTag(9, true);

        // Setting a tag closes the node to it, so tag 1 no longer passes while the untouched tag 2
        // does.
        Assert.True(node.Walkable && node.IsTagPass(2) && !node.IsTagPass(1));
        node.Walkable = false;
        LevelGridNode clone = node.Clone();

        Assert.Equal((false, 31, 0), (clone.Walkable, clone.Area, clone.tag));
        Assert.Equal(0.6f, clone.Height, 1e-5f);

        node.Destroy();
        // Destroying clears the walkable bit and leaves the area, which sits from bit 3 up: 31 <<
        // 3 = 248. The destroyed state is not passed on to a clone.
        Assert.Equal((true, false, 31, GraphNode.MaxArea << 3), (node.Destroyed, node.Walkable, node.Area, (int)node.Flags));
        Assert.False(node.Clone().Destroyed);
    }

    /// <summary>
    /// A step may be at most 40 cm up or down. From 100, layer 140 is taken over 60; 141 is one too
    /// far, so 60 is left; 50 and 150 are both out of reach.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 60, 140 }, 1)]
    [InlineData(100, new[] { 60, 141 }, 0)]
    [InlineData(3001, new[] { 3041 }, 0)]
    [InlineData(100, new[] { 50, 150 }, None)]
    public void A_node_links_to_the_highest_layer_within_a_step(int level, int[] side, int layer)
    {
        LayerGridGraph graph = Grids.Of(2, 1, (x, _) => x == 0 ? [level] : side);

        Assert.Equal([None, layer, None, None], graph.At(0, 0)[0].Links());
    }

    [Fact]
    public void A_flood_stops_at_cleared_links_and_at_links_to_missing_layers()
    {
        LayerGridGraph graph = Grids.Flat(5, 1);
        // In a row one cell deep, direction 0 leads off the grid, and layer 7 does not exist in
        // the next cell; the flood has to pass over both.
        graph.At(0, 0)[0].SetConnectionValue(0, 0);
        graph.At(0, 0)[0].SetConnectionValue(1, 7);
        graph.At(3, 0)[0].ClearConnections(alsoReverse: true);

        var stack = new Stack<GraphNode>([graph.At(2, 0)[0]]);
        // FloodFill marks one node and pushes its neighbours, so the loop ends when no reachable
        // node is left. Cell 0 is still reached through the link from cell 1.
        while (stack.TryPop(out GraphNode? node))
            node.FloodFill(stack, 5);

        Assert.Equal([5, 5, 5, 0, 0], graph.All().Select(node => (int)node.Area));
    }

    [Fact]
    public void A_portal_lies_across_the_way_between_linked_nodes_only()
    {
        LayerGridGraph graph = Grids.Flat(1, 3);
        LevelGridNode[] nodes = graph.All();
        List<Vector3> left = [], right = [];

        // Nodes two cells apart give no portal and must leave both lists empty, or Single below
        // would fail.
        Assert.False(nodes[0].GetPortal(nodes[2], left, right, backwards: false));
        Assert.True(nodes[0].GetPortal(nodes[1], left, right, backwards: false));

        // The shared border lies at z = 60 cm, and the portal is drawn in by 12 cm at each end of
        // the 60 cm cell: 12 to 48.
        Assert.Equal(new Int3(12, 0, 60), (Int3)left.Single());
        Assert.Equal(new Int3(48, 0, 60), (Int3)right.Single());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_ring_search_goes_on_for_two_rings_after_its_first_find(int ringsFurther, bool findsNearer)
    {
        foreach (int firstRing in new[] { 0, 2 })
        {
            // The first find lies 9 m up, so a later one at height 0 is nearer. With the first in
            // ring 2, ring 4 is still searched but ring 5 is not.
            LayerGridGraph graph = Grids.Of(9, 1, (x, _) => x == firstRing ? [900] : x == firstRing + ringsFurther ? [0] : []);

            Assert.Equal(findsNearer, graph.GetNearestForce(graph.GetGridCenterPos(0, 0), NNConstraint.Default).position.Y == 0);
        }
    }

    [Fact]
    public void The_ring_search_keeps_to_the_distance_limit_and_without_one_ends_at_the_border()
    {
        LayerGridGraph graph = Grids.Of(100, 1, (x, _) => x == 99 ? [0] : []);
        // The with expression makes a changed copy, so the default constraint stays as it is for
        // other searches.
        NNConstraint anyDistance = NNConstraint.Default with { constrainDistance = false };

        Assert.Null(graph.GetNearestForce(default, NNConstraint.Default).node);
        Assert.NotNull(graph.GetNearestForce(default, anyDistance).node);
        // Closes the only node to tag 0, so nothing suits and the search has to end at the border
        // of the grid.
        graph.At(99, 0)[0].SetTag(0, true);
        Assert.Null(graph.GetNearestForce(default, anyDistance).node);
    }

    [Fact]
    public void Of_two_equally_near_layers_the_upper_one_is_taken_if_it_suits()
    {
        LayerGridGraph graph = Grids.Of(1, 1, (_, _) => [0, 100]);
        LevelGridNode[] layers = graph.At(0, 0);
        // Outside the one-cell grid, so the cell has to be clamped; height 0.5 is equally far from
        // the layers at 0 and 1 m.
        var outside = new Vector3(-3, 0.5f, 9);

        Assert.Same(layers[1], graph.GetNearest(outside, NNConstraint.Default).node);
        Assert.Same(layers[0], graph.GetNearest(0, 0, 0.4f));
        // Without headroom the upper layer no longer suits, and the lower one takes its place.
        layers[1].Height = 0;
        Assert.Same(layers[0], graph.GetNearest(outside, NNConstraint.Default).node);
    }

    [Fact]
    public void A_graph_without_a_fitting_cell_table_answers_nothing()
    {
        LayerGridGraph misfit = Grids.Flat(2, 2);
        // Four cells no longer fit 2 by 3, so using the table would run past its end.
        misfit.depth = 3;

        Assert.All([new LayerGridGraph(), misfit], graph =>
        {
            Assert.Null(graph.GetNearestForce(default, NNConstraint.None).node);
            Assert.Null(graph.GetNearest(default, NNConstraint.None).node);
            Assert.Null(graph.GetGrid(1, 2, 0));
            Assert.Equal(0, graph.CountNodes());
        });
    }
}
