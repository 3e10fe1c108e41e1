namespace FrameWork.PathFinding;

/// <summary>Numbers the regions of a graph that are linked within themselves but not to each other.</summary>
public static class GraphUpateProcessor
{
    /// <summary>Gives a walkable node's whole region an area.</summary>
    /// <remarks>An area above <see cref="GraphNode.MaxArea"/> is stored as that, since the node could not hold it.</remarks>
    public static void FloodFill(GraphNode node, byte area, Stack<GraphNode>? stack)
    {
        if (!node.Walkable)
            return;

        area = Math.Min(area, GraphNode.MaxArea);
        stack ??= new Stack<GraphNode>();
        stack.Clear();
        stack.Push(node);
        node.Area = area;
        while (stack.TryPop(out GraphNode? next))
            next.FloodFill(stack, area);
    }

    /// <summary>Numbers every region from 1, in the order of the graph's nodes.</summary>
    /// <returns>The area given to each region. The regions past the 31st all share area 31, which the field can hold.</returns>
    public static List<uint> FloodFill(NavGraph graph)
    {
        graph.GetNodes(node =>
        {
            node.Area = 0;
            return true;
        });

        List<uint> areas = [];
        var stack = new Stack<GraphNode>();
        uint count = 0;
        graph.GetNodes(node =>
        {
            if (node.Walkable && node.Area == 0)
            {
                byte area = (byte)Math.Min(++count, GraphNode.MaxArea);
                areas.Add(area);
                FloodFill(node, area, stack);
            }
            return true;
        });
        return areas;
    }
}
