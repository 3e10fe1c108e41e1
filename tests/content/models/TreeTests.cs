namespace Kavo.Content.Tests;

public sealed class TreeTests
{
    public static TheoryData<string, Func<int, bool, Shape>> Kinds => new()
    {
        { "Spruce", Conifers.Spruce },
        { "Pine", Conifers.Pine },
        { "Oak", Trees.Oak },
        { "Maple", Trees.Maple },
        { "Birch", Trees.Birch },
        { "Poplar", Trees.Poplar },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tree_seen_from_afar_keeps_its_outline_on_fewer_triangles(string name, Func<int, bool, Shape> tree)
    {
        for (int seed = 0; seed < 4; seed++)
        {
            (Shape near, Shape afar) = (tree(seed, false), tree(seed, true));

            Assert.InRange(afar.TriangleCount, 1, near.TriangleCount * 0.6f);

            // Its crown stands as high and spreads as wide, within a hand or two.
            Vector3 shortfall = near.Bounds.Size - afar.Bounds.Size;
            Assert.True(Vector3.LessThanAll(shortfall, new Vector3(0.6f)), $"{name} {seed} is {shortfall} smaller afar");
        }
    }

    [Fact]
    public void Nearly_every_tree_of_the_valley_wears_a_likeness_within_its_bounds_from_thirty_metres()
    {
        MeshView[] trees = [.. Valley.Instance.Solids.SelectMany(root => root.GetAllBelow<MeshView>()).Where(view => view.Owner.Layer == Layers.Trees)];
        MeshView[] made = [.. trees.Where(view => view.FarMetres == 30)];

        // Only the dead and the few planted by houses are coarsened instead.
        Assert.InRange(made.Length, Math.Max(trees.Length * 0.9f, 1000), trees.Length);
        Assert.All(made, view =>
        {
            (Mesh near, Mesh far) = (view.Mesh!, view.FarMesh!);
            Assert.InRange(far.Indices.Length, 3, near.Indices.Length * 0.6f);
            Assert.True(near.Bounds.Contains(far.Bounds.Min) && near.Bounds.Contains(far.Bounds.Max), "A likeness must lie within its mesh's bounds.");
        });
    }
}
