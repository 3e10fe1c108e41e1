/*
 * Compares the game's path search with a plain A* on the same graph and the same errands. Measure
 * loads the graph in a headless host, warms the search up, then yields memory, allocation and
 * speed in that order, since each figure builds on the state the last one left. Speed is time per
 * examined node, so the two searches may examine different numbers of nodes and still be compared.
 */
using FrameWork.PathFinding;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>The speed and the memory of path searches on the real map.</summary>
internal static class SearchFigures
{
    private const int Searches = 100_000;
    private const float ReachMetres = 12;
    private const int Passes = 3;

    public static IEnumerable<(string, double)> Measure()
    {
        using var host = new HeadlessHost($"{AppContext.BaseDirectory}packaged");
        // The baseline is taken with the host up but no graph, so the host's own memory drops out
        // of graph_mb.
        long empty = GC.GetTotalMemory(forceFullCollection: true);
        AstarPath service = SceneObject.Create("service").Add<AstarPath>();
        service.SetBase(new AstarData { dataFile = "valley.bytes" });
        host.RunUntil(() => service.graph is not null);
        Seeker seeker = SceneObject.Create("seeker").Add<Seeker>();
        (Vector3 From, Vector3 To)[] errands = Errands(service.graph!);

        // These errands go through the callback route, one at a time: the callback releases the
        // path, and the wait for its pathID to be 0 holds back the next.
        foreach ((int i, (Vector3 from, Vector3 to)) in errands.Take(service.maxThreadCount * 100).Index())
        {
            seeker.occupyId = i;
            Path path = seeker.FindPath(from, to, result => result.Release());
            host.RunUntil(() => path.pathID == 0);
        }
        // This pass's time is discarded; it runs before the memory is read and before any pass
        // that counts.
        SearchAll(seeker, errands);
        yield return ("graph_mb", (GC.GetTotalMemory(forceFullCollection: true) - empty) / 1e6);

        // Read after the yield above, so what the caller allocates while printing that figure is
        // not counted. Only this thread's allocations are seen.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double secondsPerNode = SearchAll(seeker, errands);
        yield return ("search_bytes", (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / Searches);

        // Each side's quickest pass, since the machine's other work can only slow one down.
        var bare = new BareSearch(service.graph!);
        // Runs four passes and drops the first as warm-up, leaving three. The seeker also gets
        // three: the one timed above and two more below.
        double bareSecondsPerNode = Enumerable.Range(0, Passes + 1).Select(_ => bare.SearchAll(errands)).Skip(1).Min();
        secondsPerNode = Math.Min(secondsPerNode, Enumerable.Range(1, Passes - 1).Select(_ => SearchAll(seeker, errands)).Min());
        yield return ("search_vs_bare", secondsPerNode / bareSecondsPerNode);
    }

    /// <summary>
    /// The fixed seed gives the same errands on each run over the same graph. Candidates are drawn
    /// lazily until enough have both ends walkable.
    /// </summary>
    private static (Vector3, Vector3)[] Errands(LayerGridGraph graph)
    {
        var random = new Random(1);
        // Moves the point by up to the reach either way on each axis: a draw of 0.75 with a reach
        // of 12 gives +6.
        Vector3 Near(Vector3 point, float reach) => point + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 2 * reach;

        Vector3 middle = graph.GetGridCenterPos(graph.width / 2, graph.depth / 2).WithY(0);
        return [.. Enumerable.Range(0, int.MaxValue).Select(_ => Near(middle, middle.X)).Select(from => (from, to: Near(from, ReachMetres)))
            .Where(errand => AstarPath.GetNearestNode(errand.from)!.Walkable && AstarPath.GetNearestNode(errand.to)!.Walkable).Take(Searches)];
    }

    /// <returns>The seconds that an examined node took.</returns>
    private static double SearchAll(Seeker seeker, (Vector3 From, Vector3 To)[] errands)
    {
        (long start, long examined) = (Stopwatch.GetTimestamp(), 0);
        foreach ((Vector3 from, Vector3 to) in errands)
        {
            Path path = seeker.FindPathDirectly(from, to, Seeker.UsualSearchLimit);
            // The count is read before Release hands the path back.
            examined += path.searchedNodes;
            path.Release();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds / examined;
    }

    /// <summary>The yardstick: A* over flat arrays with the standard queue, and no layers, tags, heights or result.</summary>
    private sealed class BareSearch(LayerGridGraph graph)
    {
        /// <summary>
        /// Only a cell's first layer counts; a cell without layers is not walkable.
        /// </summary>
        private readonly bool[] walkable = [.. graph.nodes!.Select(layers => layers is [{ Walkable: true }, ..])];
        /// <summary>
        /// Search stamps the record with the search that wrote it, so the array need not be cleared
        /// between searches. Stamps start at 1, so an untouched record never matches.
        /// </summary>
        private readonly (int Search, int Cost, int Parent)[] records = new (int, int, int)[graph.nodes!.Length];
        private readonly PriorityQueue<int, int> open = new();
        private int search;

        public double SearchAll((Vector3 From, Vector3 To)[] errands)
        {
            (long start, long examined) = (Stopwatch.GetTimestamp(), 0);
            foreach ((Vector3 from, Vector3 to) in errands)
                examined += Search(graph.GetUnclampedCell(from), graph.GetUnclampedCell(to));
            return Stopwatch.GetElapsedTime(start).TotalSeconds / examined;
        }

        private int Search(Int2 from, Int2 to)
        {
            (int width, int step, int examined) = (graph.width, (int)graph.neighbourCost, 0);
            (int cell, int goal) = (from.x + from.y * width, to.x + to.y * width);
            // A search that reached its goal or limit can leave entries behind.
            open.Clear();
            records[cell] = (++search, 0, -1);
            // The goal counts as examined too: a search that starts on its goal returns 1.
            while (++examined <= Seeker.UsualSearchLimit && cell != goal)
            {
                int cost = records[cell].Cost + step;
                foreach (int next in (ReadOnlySpan<int>)[cell - width, cell + 1, cell + width, cell - 1])
                {
                    // Skips a cell already reached as cheaply in this search. A cheaper route
                    // overwrites the record and queues the cell again, leaving the older entry in
                    // the queue.
                    if (!walkable[next] || (records[next].Search == search && records[next].Cost <= cost))
                        continue;

                    records[next] = (search, cost, cell);
                    (int x, int z) = (next % width - to.x, next / width - to.y);
                    // The estimate is the straight line, never longer than the four-way route: a
                    // goal 3 and 4 cells away adds 5 steps, though the walk takes 7.
                    open.Enqueue(next, cost + (int)(MathF.Sqrt(x * x + z * z) * step));
                }
                if (!open.TryDequeue(out cell, out _))
                    break;
            }
            return examined;
        }
    }
}
