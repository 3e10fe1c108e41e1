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
            Mesh near = view.Mesh!, far = Assert.IsType<Mesh>(view.FarMesh, exactMatch: true);
            Assert.Equal(Rig.FarMetres, view.FarMetres);
            Assert.InRange(far.Indices.Length, 1, near.Indices.Length - 1);
            Assert.Equal(near.InverseBindPoses, far.InverseBindPoses);
            Assert.Equal(far.Positions.Length, far.BoneIndices.Length);

            // No limb is lost: the likeness reaches as far as the body in every direction, within a few centimetres.
            Vector3 shortfall = near.Bounds.Size - far.Bounds.Size;
            Assert.True(shortfall.X < 0.06f && shortfall.Y < 0.06f && shortfall.Z < 0.06f, $"{name}/{view.Owner.Name} is {shortfall} smaller");
        });
    }
}
