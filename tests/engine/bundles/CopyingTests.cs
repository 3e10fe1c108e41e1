/*
 * Checks how object trees are copied: references within the copied part lead to the copies, while
 * those to things outside it stay as they are. Gadget.Tree supplies the tree and its links.
 */
namespace Kavo.Engine.Tests.Bundles;

public sealed class CopyingTests
{
    [Fact]
    public void A_copy_has_the_authored_values_pointing_into_itself_before_its_first_hook()
    {
        using var host = new HeadlessHost();
        var material = new Material();
        var template = new Template(Gadget.Tree(material));

        SceneObject copy = template.Spawn();

        Gadget.AssertIsTree(copy);
        // The gadget noted this in its creation hook, so the links must be set before hooks run.
        Assert.True(copy.Get<Gadget>()!.SawPartnerWhenCreated);
        // The material is shared, but Path must be a separate object, or changing one copy would
        // change the template.
        Assert.Same(material, copy.Get<Gadget>()!.Material);
        Assert.NotSame(template.Root.Get<Gadget>()!.Path, copy.Get<Gadget>()!.Path);
        Assert.False(template.Root.IsOnStage);
    }

    [Fact]
    public void A_copied_branch_keeps_its_references_to_what_lies_outside_it()
    {
        SceneObject root = Gadget.Tree();
        SceneObject child = root.Transform.Children[0].Owner;
        child.Get<Gadget>()!.Partner = root.Get<Gadget>();

        Assert.Same(root.Get<Gadget>(), child.Copy().Get<Gadget>()!.Partner);
    }
}
