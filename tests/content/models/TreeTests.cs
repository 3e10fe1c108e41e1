/*
 * Checks the simpler likenesses that replace trees at a distance, first on the generators and then
 * on the trees placed in the valley. The theory grows a tree from one seed at three Sights and
 * compares triangles and size. The fact picks the valley's MeshViews by layer and switching
 * distances and compares the meshes they hold.
 */
namespace Kavo.Content.Tests;

public sealed class TreeTests
{
    public static TheoryData<string, Func<int, Sight, Shape>> Kinds => new()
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
    public void A_tree_seen_from_farther_keeps_its_outline_on_fewer_triangles(string name, Func<int, Sight, Shape> tree)
    {
        for (int seed = 0; seed < 4; seed++)
        {
            Shape[] likenesses = [tree(seed, Sight.Near), tree(seed, Sight.Afar), tree(seed, Sight.Distant)];
            for (int step = 1; step < likenesses.Length; step++)
            {
                (Shape nearer, Shape farther) = (likenesses[step - 1], likenesses[step]);
                Assert.InRange(farther.TriangleCount, 1, nearer.TriangleCount - 1);

                // Its crown stands as high and spreads as wide, within a hand or two afar, and as many pixels farther.
                Vector3 shortfall = likenesses[0].Bounds.Size - farther.Bounds.Size;
                // Both steps are measured against the nearest likeness, so losses don't add up:
                // under 0.6 m on each axis for Afar and under 1.2 m for Distant.
                Assert.True(Vector3.LessThanAll(shortfall, new Vector3(0.6f * step)), $"{name} {seed} is {shortfall} smaller seen {(Sight)step}");
            }
            Assert.InRange(likenesses[2].TriangleCount, 1, likenesses[0].TriangleCount / 3);
        }
    }

    [Fact]
    public void Nearly_every_tree_of_the_valley_wears_likenesses_within_its_bounds_from_thirty_and_sixty_metres()
    {
        MeshView[] trees = [.. Valley.Instance.Solids.SelectMany(root => root.GetAllBelow<MeshView>()).Where(view => view.Owner.Layer == Layers.Trees)];
        // Of 2000 trees at least 1800 must be in this list; below 1112 trees the floor of 1000
        // takes over.
        MeshView[] made = [.. trees.Where(view => (view.FarMetres, view.DistantMetres) == (30, 60))];

        // Only the dead and the few planted by houses are coarsened instead.
        Assert.InRange(made.Length, Math.Max(trees.Length * 0.9f, 1000), trees.Length);
        Assert.All(made, view =>
        {
            Mesh near = view.Mesh!;
            foreach (Mesh likeness in new[] { view.FarMesh!, view.DistantMesh! })
            {
                // Three indices make one triangle, so a likeness can't be empty, and of 100
                // triangles it may keep 60.
                Assert.InRange(likeness.Indices.Length, 3, near.Indices.Length * 0.6f);
                Assert.True(near.Bounds.Contains(likeness.Bounds.Min) && near.Bounds.Contains(likeness.Bounds.Max), "A likeness must lie within its mesh's bounds.");
            }
        });
    }
}
