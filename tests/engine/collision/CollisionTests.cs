/*
 * Checks ray casts and overlap queries against boxes, spheres, capsules, meshes and terrains. Put
 * hangs a collider on a new object under the level; most tests then build a CollisionSpace over
 * that level and query it directly. The tests of moving, switching and destroying start a
 * HeadlessHost, add the level to the Stage and query CollisionSpace.OnStage, with no frame stepped
 * in between. xUnit makes a new instance for each test case, so the level starts empty and the
 * random sequence starts over.
 */
using System.Threading.Tasks;

namespace Kavo.Engine.Tests;

public sealed class CollisionTests
{
    private const int All = CollisionSpace.AllLayers;
    private const float Far = float.PositiveInfinity;

    /// <summary>Near the map's far corner, where floats are at their coarsest.</summary>
    private static readonly Vector3 Spot = new(590.3f, 20.1f, 580.7f);

    private readonly SceneObject level = new("level");
    private readonly Random random = new(1);

    public static TheoryData<string> Kinds => ["box", "sphere", "capsule", "mesh", "terrain"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_ray_meets_the_top_and_ignores_the_collider_from_inside_or_out_of_reach(string kind)
    {
        // Doubling the scale lifts the top from one metre to two, and a turn about the vertical
        // leaves it level. The ray goes down through the object's own position, which is the very
        // corner of the mesh.
        Collider collider = Put(OneMetreHigh(kind), Spot);
        (collider.Transform.LocalScale, collider.Transform.LocalAngles) = (new Vector3(2), new Vector3(0, 30, 0));
        var space = new CollisionSpace(level);
        Ray down = Down(Spot + Vector3.Up * 120);

        Assert.True(space.Cast(down, Far, All, out RayHit hit));
        Assert.Same(collider, hit.Collider);
        AssertNear(Spot + Vector3.Up * 2, hit.Point);
        AssertNear(Vector3.Up, hit.Normal);
        Assert.Equal(Spot.Y + 2, collider.Bounds.Max.Y, 0.001f);
        // The ray starts 120 m above Spot and the top is at 2 m, so the hit is 118 m away and this
        // reach ends a centimetre short.
        Assert.False(space.Cast(down, 117.99f, All, out _));
        Assert.False(space.Cast(down, Far, mask: 1 << 5, out _));
        // Starts 5 mm below the top: inside a solid shape, or already past the surface of a mesh
        // or terrain.
        Assert.False(space.Cast(Down(hit.Point + Vector3.Down * 0.005f), Far, All, out _));
        // Starting on the surface and heading away from it doesn't count as a hit.
        Assert.False(space.Cast(new Ray(hit.Point, Vector3.Up), Far, All, out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Overlaps_tell_a_few_millimetres_in_from_a_few_out_on_a_tilted_collider(string kind)
    {
        Transform pose = Put(OneMetreHigh(kind), Spot).Transform;
        for (int i = 0; i < 300; i++)
        {
            pose.LocalAngles = Anywhere(180);
            // The space is built anew for each pose, so this tests the shapes' geometry and not
            // how a space follows moves.
            var space = new CollisionSpace(level);
            foreach (float gap in (float[])[-0.003f, 0.003f])
            {
                // Measured along the collider's own up axis, where its top is at 1. The gap shifts
                // the whole volume, so its lowest point ends 3 mm inside the collider or 3 mm
                // clear of it.
                Vector3 Above(float height) => Spot + pose.Up * (1 + gap + height);
                // A sphere of 0.4 m centred 0.4 m above the top would just touch it; the gap
                // decides between overlap and none. The capsule and the box are placed by the same
                // sum.
                Assert.Equal(gap < 0, space.IsOccupied(Volume.Sphere(Above(0.4f), 0.4f), All));
                Assert.Equal(gap < 0, space.IsOccupied(Volume.Capsule(Above(0.3f), Above(2), 0.3f), All));
                // The vector holds half the sides, so the box reaches 0.5 m down from its centre.
                // It takes the collider's rotation to lie flat on the tilted top.
                Assert.Equal(gap < 0, space.IsOccupied(Volume.Box(Above(0.5f), new Vector3(0.5f), pose.Rotation), All));
            }
        }
    }

    [Fact]
    public void Rays_from_any_side_end_on_the_surface_of_a_tilted_capsule()
    {
        Transform pose = Put(new CapsuleCollider { Radius = 0.5f, Height = 3 }, Spot).Transform;
        pose.LocalAngles = new Vector3(40, 70, 10);
        var space = new CollisionSpace(level);
        for (int i = 0; i < 1000; i++)
        {
            // The capsule reaches 1.5 m from its centre along its axis, so an origin 4 m away is
            // outside and a target at most 1.4 m along the axis is inside. The ray therefore has
            // to cross the surface before it reaches the target, and that distance is enough
            // reach.
            Vector3 origin = Spot + Anywhere(1).Normalized() * 4, inside = Spot + pose.Up * Anywhere(1.4f).X;
            Assert.True(space.Cast(new Ray(origin, inside - origin), Vector3.Distance(origin, inside), All, out RayHit hit));
            // The nearest point of the capsule's inner line, which runs 1 m to either side of the
            // centre: half the height of 3 less the radius of 0.5. Going from there along the
            // normal by the radius must give the hit, which tests point and normal together, on
            // the sides and on the round ends.
            Vector3 onLine = Spot + pose.Up * Math.Clamp(Vector3.Dot(hit.Point - Spot, pose.Up), -1, 1);
            AssertNear(onLine + hit.Normal * 0.5f, hit.Point);
        }
    }

    [Fact]
    public void A_terrain_answers_as_a_mesh_of_the_same_triangles_does_and_has_no_cracks()
    {
        const int Columns = 21;
        float[] heights = [.. Enumerable.Range(0, Columns * Columns).Select(_ => random.NextSingle() * 3)];
        // Each space is built from the collider's own object and not from the level, so terrain
        // and mesh can stand in the same place without meeting each other's rays.
        var terrain = new CollisionSpace(Put(new TerrainCollider { Heights = heights, Columns = Columns, CellSize = 1.2f }, Spot).Owner);
        var mesh = new CollisionSpace(Put(new MeshCollider { Mesh = Grid(heights, Columns, 1.2f) }, Spot).Owner);

        for (int i = 0; i < 5000; i++)
        {
            // The grid is 24 m square, so its middle is 12 m in, and some rays start outside or
            // below it. The factors flatten the direction on x or z at times; on every fifteenth
            // ray both are zero and it is exactly vertical.
            var ray = new Ray(Spot + new Vector3(12, 3, 12) + Anywhere(15), Anywhere(1) * new Vector3(i % 5, 1, i % 3));
            Assert.Equal(mesh.Cast(ray, Far, All, out RayHit expected), terrain.Cast(ray, Far, All, out RayHit hit));
            AssertNear(expected.Point, hit.Point);
            var ball = Volume.Sphere(ray.Origin, 2);
            Assert.Equal(mesh.IsOccupied(ball, All), terrain.IsOccupied(ball, All));
        }
        // Steps of 0.6 m are half a cell, so the rays aim at corners, edges and diagonals of
        // cells, where a crack between triangles would let one through. Running them in parallel
        // also has many threads query one space at once.
        Parallel.For(0, 40 * 40, i => Assert.True(terrain.Cast(Down(Spot + new Vector3(i % 40, 100, i / 40) * 0.6f), Far, All, out _)));
    }

    [Fact]
    public void A_short_buffer_keeps_the_nearest_hits_in_order()
    {
        // Added out of order, so that neither the first three nor the last three are the answer.
        // The tops lie half a metre above these heights.
        foreach (int height in (int[])[8, 2, 10, 4, 6, 0])
            Put(new BoxCollider(), Vector3.Up * height);
        // This box and the next are above the others and would come first in the list if a
        // disabled collider or an inactive object were counted.
        Put(new BoxCollider { Enabled = false }, Vector3.Up * 12);
        Put(new BoxCollider(), Vector3.Up * 14).Owner.Active = false;
        var space = new CollisionSpace(level);
        var hits = new RayHit[3];

        Assert.Equal(3, space.CastAll(Down(Vector3.Up * 20), Far, All, hits));
        Assert.Equal([10.5f, 8.5f, 6.5f], hits.Select(hit => hit.Point.Y));
        Assert.Equal(6, space.Overlap(Volume.Sphere(default, 50), All, new Collider[10]));
        // The result is the number written to the buffer, not the number of colliders that
        // overlap.
        Assert.Equal(2, space.Overlap(Volume.Sphere(default, 50), All, new Collider[2]));
    }

    [Fact]
    public void The_stage_follows_moves_reshaping_switches_and_destruction_within_the_frame()
    {
        using var host = new HeadlessHost();
        BoxCollider box = Put(new BoxCollider(), default);
        static bool IsAt(float x) => CollisionSpace.OnStage.IsOccupied(Volume.Sphere(Vector3.Right * x, 0.1f), All);
        // The level isn't on the stage yet, so its box mustn't be found there.
        Assert.False(IsAt(0));

        Stage.Add(level);
        Assert.True(IsAt(0));
        level.Transform.Position = Vector3.Right * 5;
        Assert.True(IsAt(5) && !IsAt(0));
        box.Size = new Vector3(6);
        // A side of 6 m around x = 5 reaches from 2 to 8.
        Assert.True(IsAt(7.5f));
        box.Enabled = false;
        Assert.False(IsAt(5));
        // Moved while switched off, so the box must come back at its new place and not where it
        // was last known.
        level.Transform.Position = Vector3.Right * 20;
        box.Enabled = true;
        Assert.True(IsAt(20));
        level.DestroyNow();
        Assert.False(IsAt(20));
    }

    /// <summary>A level's colliders arrive at once, and are found as they were built in bulk and as they change after.</summary>
    [Fact]
    public void Many_colliders_entered_at_once_are_each_found_by_rays_and_overlaps_and_follow_their_changes()
    {
        using var host = new HeadlessHost();
        // The boxes are put under the level while it is off the stage, so that adding the level
        // brings in all 900 together. The factor of 0.1 flattens their spread to 30 m up and down.
        BoxCollider[] boxes = [.. Enumerable.Range(0, 900).Select(i => Put(new BoxCollider(), Spot + Anywhere(300) * new Vector3(1, 0.1f, 1)))];
        Stage.Add(level);
        var (hits, found) = (new RayHit[4], new Collider[4]);
        BoxCollider? HitFrom(Vector3 above) =>
            CollisionSpace.OnStage.CastAll(Down(above + Vector3.Up * 100), Far, All, hits) > 0 ? (BoxCollider)hits[0].Collider : null;
        // The buffer is shared between calls and keeps old entries, so the search stops at the
        // count that the overlap returned.
        bool Holds(BoxCollider box, Vector3 at) =>
            found.AsSpan(0, CollisionSpace.OnStage.Overlap(Volume.Sphere(at, 0.01f), All, found)).Contains(box);

        // Boxes that overlap one another hide tops: each is asked for at a corner of its top that no other box covers.
        foreach (BoxCollider box in boxes)
        {
            Vector3 corner = box.Bounds.Max - new Vector3(0.01f, 0, 0.01f);
            Assert.True(Holds(box, box.Bounds.Center));
            if (!boxes.Any(other => other != box && other.Bounds.Contains(corner + Vector3.Up * 0.02f)))
                Assert.Same(box, HitFrom(corner));
        }

        (BoxCollider moved, BoxCollider switchedOff, BoxCollider destroyed) = (boxes[1], boxes[2], boxes[3]);
        // The old centre must be read before the move. The new place is 500 m up, far above the
        // other boxes.
        Vector3 was = moved.Bounds.Center, there = Spot + new Vector3(0, 500, 0);
        moved.Transform.Position = there;
        switchedOff.Enabled = false;
        destroyed.Owner.DestroyNow();
        Assert.True(Holds(moved, there) && !Holds(moved, was));
        Assert.False(Holds(switchedOff, switchedOff.Bounds.Center) || Holds(destroyed, destroyed.Bounds.Center));
        switchedOff.Enabled = true;
        Assert.True(Holds(switchedOff, switchedOff.Bounds.Center));
    }

    [Fact]
    public void Moving_and_querying_allocate_nothing()
    {
        using var host = new HeadlessHost();
        // The five kinds share one position, so a ray and a ball there find five each, which makes
        // the count of 10 below.
        foreach (string kind in Kinds)
            Put(OneMetreHigh(kind), default);
        Stage.Add(level);
        var (hits, found) = (new RayHit[10], new Collider[10]);
        int Round(float x)
        {
            level.Transform.Position = Vector3.Right * x;
            return CollisionSpace.OnStage.CastAll(Down(new Vector3(x, 9, 0)), Far, All, hits)
                + CollisionSpace.OnStage.Overlap(Volume.Sphere(new Vector3(x, 1, 0), 0.5f), All, found);
        }
        // Two rounds beforehand let first-time costs, such as buffers that grow, fall outside the
        // measurement.
        Round(0);
        Round(5);

        // The counter covers this thread alone. Nothing else may stand between the two readings,
        // so the count is checked afterwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = Round(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(10, count);
    }

    /// <summary>A collider whose top is one metre above its object.</summary>
    private static Collider OneMetreHigh(string kind) => kind switch
    {
        "box" => new BoxCollider { Center = Vector3.Up * 0.5f },
        "sphere" => new SphereCollider { Radius = 1 },
        "capsule" => new CapsuleCollider { Radius = 0.3f },
        "mesh" => new MeshCollider { Mesh = Grid([1, 1, 1, 1], 2, 1) },
        _ => new TerrainCollider { Heights = [1, 1, 1, 1], Columns = 2 },
    };

    /// <summary>
    /// Vertices run along x first, then z. The last row and the last column start no cell; each
    /// other vertex starts two triangles that share the diagonal to the opposite corner. With two
    /// columns and four heights only vertex 0 is left, giving 0, 2, 3 and 0, 3, 1.
    /// </summary>
    private static Mesh Grid(float[] heights, int columns, float cellSize) => new()
    {
        Positions = [.. heights.Select((height, i) => new Vector3(i % columns * cellSize, height, i / columns * cellSize))],
        Indices = [.. Enumerable.Range(0, heights.Length - columns).Where(i => i % columns < columns - 1)
            .SelectMany(i => new[] { i, i + columns, i + columns + 1, i, i + columns + 1, i + 1 })],
    };

    private static Ray Down(Vector3 origin) => new(origin, Vector3.Down);

    /// <summary>
    /// A millimetre leaves room for rounding: near 590 neighbouring floats are about 0.00006 apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Each coordinate lies between minus and plus the limit. A call takes three numbers from the
    /// shared sequence, so adding one changes the values that later calls in the same test get.
    /// </summary>
    private Vector3 Anywhere(float limit) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * limit;

    /// <summary>
    /// The position is set before the collider is added, and the collider itself is returned for
    /// the test to change.
    /// </summary>
    private T Put<T>(T collider, Vector3 position) where T : Collider =>
        new SceneObject("thing", level.Transform) { Transform = { LocalPosition = position } }.Add(collider);
}
