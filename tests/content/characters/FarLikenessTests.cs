namespace Kavo.Content.Tests;

public sealed class FarLikenessTests
{
    public static TheoryData<string, Func<SceneObject>> Creatures => new()
    {
        { "Zombie1", Zombies.Zombie1 },
        { "Zombie4", Zombies.Zombie4 },
        { "Trader1", Traders.Trader1 },
        { "Wolf", Wolf.Avatar },
        { "Hen", Hen.Avatar },
    };

    [Theory]
    [MemberData(nameof(Creatures))]
    public void A_creature_far_off_is_drawn_on_its_own_bones_with_fewer_triangles_and_the_same_outline(string name, Func<SceneObject> body)
    {
        SkinnedView[] lit = [.. body().GetAllBelow<SkinnedView>().Where(view => view.Material!.Shading == Shading.Lit)];

        Assert.NotEmpty(lit);
        Assert.All(lit, view =>
        {
            Mesh near = view.Mesh!, far = Assert.IsType<Mesh>(view.FarMesh, exactMatch: true), distant = Assert.IsType<Mesh>(view.DistantMesh, exactMatch: true);
            Assert.Equal((Rig.FarMetres, Rig.DistantMetres), (view.FarMetres, view.DistantMetres));
            Assert.InRange(far.Indices.Length, 1, near.Indices.Length - 1);
            Assert.InRange(distant.Indices.Length, 1, far.Indices.Length - 1);
            foreach ((string likeness, Mesh coarser, float metres) in new[] { ("far", far, Rig.FarMetres), ("distant", distant, Rig.DistantMetres) })
            {
                Assert.Equal(near.InverseBindPoses, coarser.InverseBindPoses);
                Assert.Equal(coarser.Positions.Length, coarser.BoneIndices.Length);

                // No limb is lost: the likeness reaches as far as the body in every direction, within a few pixels where
                // it is drawn: a few centimetres at the far likeness's distance, and as many more as the distant one is farther.
                float allowed = 0.06f * metres / Rig.FarMetres;
                Vector3 shortfall = near.Bounds.Size - coarser.Bounds.Size;
                Assert.True(shortfall.X < allowed && shortfall.Y < allowed && shortfall.Z < allowed, $"{name}/{view.Owner.Name}'s {likeness} likeness is {shortfall} smaller");
            }
        });
    }
}
