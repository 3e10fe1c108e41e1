namespace Kavo.Content.Tests;

public sealed class GroundTests
{
    [Fact]
    public void The_far_ground_covers_each_chunk_on_fewer_triangles_and_keeps_its_rim_so_that_no_crack_opens()
    {
        MeshView[] chunks = [.. Turf.Ground().GetAllBelow<MeshView>()];

        Assert.NotEmpty(chunks);
        Assert.InRange(chunks.Sum(view => view.FarMesh!.Indices.Length), 1, chunks.Sum(view => view.Mesh!.Indices.Length) * 0.6f);
        Assert.All(chunks, view =>
        {
            (Mesh near, Mesh far) = (view.Mesh!, view.FarMesh!);

            // The same ground from above, with no hole and no fold: the faces' areas add up to the chunk's.
            Assert.Equal(Area(near), Area(far), tolerance: 0.01);
            Assert.All(Triangles(far), triangle => Assert.True(Cross(triangle) > 0, $"{view.Owner.Name} has a face turned over: {triangle}"));

            // Every corner on the rim, where a neighbour meets the chunk, is where it was.
            Bounds bounds = near.Bounds;
            bool OnRim(Vector3 p) => MathF.Min(MathF.Min(p.X - bounds.Min.X, bounds.Max.X - p.X), MathF.Min(p.Z - bounds.Min.Z, bounds.Max.Z - p.Z)) < 0.01f;
            Assert.Equal(near.Positions.Where(OnRim).Distinct().Order(Comparer), far.Indices.Select(i => far.Positions[i]).Where(OnRim).Distinct().Order(Comparer));
        });
    }

    private static readonly Comparer<Vector3> Comparer = Comparer<Vector3>.Create((a, b) => (a.X, a.Z, a.Y).CompareTo((b.X, b.Z, b.Y)));

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh) =>
        mesh.Indices.Chunk(3).Select(t => (mesh.Positions[t[0]], mesh.Positions[t[1]], mesh.Positions[t[2]]));

    /// <summary>Twice the area of a face seen from above; positive for the ground's turn.</summary>
    private static float Cross((Vector3 A, Vector3 B, Vector3 C) t) => (t.B.Z - t.A.Z) * (t.C.X - t.A.X) - (t.B.X - t.A.X) * (t.C.Z - t.A.Z);

    private static double Area(Mesh mesh) => Triangles(mesh).Sum(t => Math.Abs(Cross(t)) / 2.0);
}
