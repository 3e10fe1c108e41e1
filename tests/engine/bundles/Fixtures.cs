/*
 * A small scene that holds awkward values, and the check that a copy of it came through whole.
 * Tree builds a root whose Gadget points at an inactive child in several ways: as partner, as a
 * socket's transform and inside a setting. AssertIsTree takes a root made elsewhere, builds a
 * fresh Tree for the expected values, and compares references with the objects inside the given
 * root.
 */
namespace Kavo.Engine.Tests.Bundles;

/// <summary>A component with one authored value of each kind, and some run-time state.</summary>
internal sealed class Gadget : Component
{
    /// <summary>
    /// The attribute sits on a private field, reached from outside through Secret, so a reader of
    /// authored values has to find non-public fields too.
    /// </summary>
    [Authored] private int secret;

    [Authored] public Shading Shading { get; set; }
    [Authored] public float Range { get; set; }
    [Authored] public Bounds? Box { get; set; }
    [Authored] public Vector3[] Path { get; set; } = [];
    [Authored] public Material? Material { get; set; }
    [Authored] public Gadget? Partner { get; set; }
    [Authored] public List<Socket> Sockets { get; } = [];
    [Authored] public Setting? Setting { get; set; }

    public int Secret { get => secret; set => secret = value; }
    public int Uses { get; set; }
    public bool SawPartnerWhenCreated { get; private set; }

    /// <summary>A root whose gadget refers to a later, inactive child in every way.</summary>
    public static SceneObject Tree(Material? material = null)
    {
        var root = new SceneObject("root") { Tag = "tagged", Layer = 9 };
        var child = new SceneObject("child", root.Transform) { Active = false };
        child.Transform.LocalPosition = new(1, 2.1f, 3);
        // The values are ones a careless format would lose: infinity, the largest ulong, a
        // thousand points of which most thirds have no exact float, and references to an object
        // that comes later in the tree.
        root.Add(new Gadget
        {
            Secret = 7,
            Uses = 3,
            Shading = Shading.Glow,
            Range = float.PositiveInfinity,
            Box = new Bounds(Vector3.One, new(0.1f, 2, 3)),
            Path = [.. Enumerable.Range(0, 1000).Select(i => new Vector3(i / 3f))],
            Material = material,
            Partner = child.Add(new Gadget { Enabled = false, Material = material }),
            Sockets = { new("hand", child.Transform) },
            Setting = new Aimed(child) { Level = ulong.MaxValue },
        });
        return root;
    }

    public static void AssertIsTree(SceneObject root)
    {
        Gadget expected = Tree().Get<Gadget>()!, gadget = root.Get<Gadget>()!;
        Transform child = Assert.Single(root.Transform.Children);
        Assert.Equal(("tagged", 9, false, new Vector3(1, 2.1f, 3)), (root.Tag, root.Layer, child.Owner.Active, child.LocalPosition));
        // Uses is expected to be 0 although Tree sets it to 3, because it isn't marked as
        // authored.
        Assert.Equal((7, 0, Shading.Glow, expected.Range), (gadget.Secret, gadget.Uses, gadget.Shading, gadget.Range));
        Assert.Equal(expected.Box, gadget.Box);
        Assert.Equal(expected.Path, gadget.Path);
        Assert.Same(child.Owner.Get<Gadget>(), gadget.Partner);
        Assert.Equal((false, null), (gadget.Partner!.Enabled, gadget.Partner.Box));
        // Tree is called here without a material, so the material itself isn't compared; the two
        // gadgets must share one instance, or both have none.
        Assert.Same(gadget.Material, gadget.Partner.Material);
        Assert.Equal([new Socket("hand", child)], gadget.Sockets);
        Assert.Equal(new Aimed(child.Owner) { Level = ulong.MaxValue }, gadget.Setting);
    }

    /// <summary>
    /// Records whether the reference was already filled in when this ran, which can't be told
    /// afterwards.
    /// </summary>
    protected override void WhenCreated() => SawPartnerWhenCreated = Partner is not null;
}

internal readonly record struct Socket(string Name, Transform At);

internal record Setting
{
    [Authored] public ulong Level { get; init; }
}

/// <summary>
/// The property target puts the attribute on the generated property; without it the attribute would
/// go to the constructor's parameter.
/// </summary>
internal sealed record Aimed([property: Authored] SceneObject Target) : Setting;
