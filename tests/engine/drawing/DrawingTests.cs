/*
 * Checks what a camera's draw list holds after a frame: which views are visible, which mesh is
 * drawn for them, in what order, and which shadows they cast. A test places blocks on the stage,
 * calls host.Step and reads List, the first list of the host's picture. Entries refer to one
 * another by index: turns, shadows and skins lead to or from List.Meshes. xUnit makes a new
 * instance for each test case, with its own host and camera, and disposes of it afterwards.
 */
namespace Kavo.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// It spans 0.4 m to either side of its origin and stands from 0 to 1 m high, so the centre of
    /// its bounds has the x and z of its position. The bind pose matters to skinned views.
    /// </summary>
    private static readonly Mesh Block = new()
    {
        Positions = [new(-0.4f, 0, -0.4f), new(0.4f, 1, 0.4f), new(0.4f, 0, -0.4f)],
        Indices = [0, 1, 2],
        InverseBindPoses = [Matrix4x4.CreateTranslation(0, -1, 0)],
    };

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Initialisers run in the order written, so the host is there before the camera is created.
    /// </summary>
    private readonly Camera camera = SceneObject.Create("camera").Add(new Camera { FarClip = 100 });

    /// <summary>
    /// Read through the host at each use, so it gives the state after the latest step.
    /// </summary>
    private DrawList List => host.Picture.Lists[0];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 10, 0, true)]
    [InlineData(0, -10, 0, false)]
    [InlineData(10.5f, 10, 0, true)]
    [InlineData(12, 10, 0, false)]
    [InlineData(0, 101, 0, false)]
    [InlineData(0, 19, 8, true)]
    [InlineData(0, 21, 8, false)]
    [InlineData(0, 10, 9, false)]
    public void A_camera_sees_what_its_frustum_mask_and_layer_distances_allow(float x, float z, int layer, bool seen)
    {
        // Layer 8 ends at 20 m, well before the far clip of 100, hence seen at 19 and not at 21;
        // layer 9 is masked out at any distance. At x = 10.5 the block's near side is at 10.1,
        // still in the picture, while at 12 it is out.
        camera.LayerCullDistances[8] = 20;
        camera.LayerMask = ~(1 << 9);
        MeshView view = Place(new Vector3(x, 0, z));
        view.Owner.Layer = layer;

        host.Step();

        Assert.Equal(seen, view.IsVisible);
    }

    [Fact]
    public void A_view_is_told_once_each_time_that_it_comes_into_sight_or_leaves_it()
    {
        // The other view is created first and later destroyed in the same frame in which this one
        // moves, so the notices must still reach the right view when an earlier one has gone.
        MeshView other = Place(new Vector3(0, 0, -5)), view = Place(new Vector3(0, 0, 5));
        List<bool> notices = [];
        view.VisibilityChanged += notices.Add;

        // Two frames after each change show that a state which lasts isn't told again.
        host.Step(2);
        other.Owner.DestroyNow();
        view.Transform.Position = new Vector3(0, 0, -5);
        host.Step(2);
        camera.Transform.Angles = new Vector3(0, 180, 0);
        host.Step(2);
        view.Owner.Active = false;
        host.Step(2);

        // In order: first seen, moved behind the camera, seen again as the camera turns round, and
        // switched off.
        Assert.Equal([true, false, true, false], notices);
    }

    [Theory]
    [InlineData(false, 12, 0)]
    [InlineData(false, 18, 1)]
    [InlineData(false, 40, 2)]
    [InlineData(true, 12, 0)]
    [InlineData(true, 18, 1)]
    [InlineData(true, 40, 2)]
    public void A_view_with_likenesses_draws_each_only_beyond_its_distance(bool skinned, float z, int drawn)
    {
        // The likenesses are separate Mesh objects of the same size, so the test can tell them
        // apart by reference.
        var far = new Mesh { Positions = Block.Positions[..], Indices = [0, 2, 1], InverseBindPoses = Block.InverseBindPoses };
        var distant = new Mesh { Positions = Block.Positions[..], Indices = [0, 1, 2], InverseBindPoses = Block.InverseBindPoses };
        MeshView view = skinned ? SceneObject.Create("body").Add(new SkinnedView { Mesh = Block }) : Place(Vector3.Zero);
        (view.FarMesh, view.FarMetres, view.DistantMesh, view.DistantMetres) = (far, 15, distant, 30);
        // The block is 0.4 m deep in front of its origin, so this puts its near side at z metres
        // from the camera.
        view.Transform.Position = new Vector3(0, 0, z + 0.4f);

        host.Step();

        Assert.Same(new[] { Block, far, distant }[drawn], Assert.Single(List.Meshes.ToArray()).Mesh);
    }

    /// <summary>The view's likenesses are drawn past 15 m and 25 m, or the far one alone.</summary>
    [Theory]
    [InlineData(false, 12, true, 1)]
    [InlineData(true, 12, true, 1)]
    [InlineData(true, 18, true, 2)]
    [InlineData(true, 18, false, 1)]
    [InlineData(false, 30, true, 2)]
    public void A_shadow_is_cast_by_the_next_coarser_likeness_than_the_one_drawn(bool skinned, float z, bool hasDistant, int casting)
    {
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(45, 0, 0);
        var far = new Mesh { Positions = Block.Positions[..], Indices = [0, 2, 1], InverseBindPoses = Block.InverseBindPoses };
        var distant = new Mesh { Positions = Block.Positions[..], Indices = [0, 1, 2], InverseBindPoses = Block.InverseBindPoses };
        MeshView view = skinned ? SceneObject.Create("body").Add(new SkinnedView { Mesh = Block }) : Place(Vector3.Zero);
        (view.FarMesh, view.FarMetres, view.DistantMesh, view.DistantMetres) = (far, 15, hasDistant ? distant : null, 25);
        view.Transform.Position = new Vector3(0, 0, z + 0.4f);
        // A second block without likenesses, whose shadow has to be cast by its own mesh.
        Place(new Vector3(0, 0, 5));

        host.Step();

        ShadowDraw[] shadows = List.Shadows.ToArray();
        Assert.Equal(2, shadows.Length);
        // At 12 m the block is drawn and the far mesh casts; at 18 m the far mesh is drawn and the
        // distant one casts, or the far one itself if there is no distant mesh; at 30 m the
        // distant one does both.
        Assert.Same(new[] { Block, far, distant }[casting], Assert.Single(shadows, shadow => List.Meshes[shadow.Caster].View == view).Likeness);
        Assert.Same(Block, Assert.Single(shadows, shadow => List.Meshes[shadow.Caster].View != view).Likeness);
    }

    [Fact]
    public void Solids_are_drawn_nearest_first_and_see_through_things_farthest_first()
    {
        // Placed in neither rising nor falling order, so the lists can't come out right without
        // sorting.
        foreach (float z in new[] { 6, 3, 9 })
        {
            Place(new Vector3(0, 0, z));
            // An alpha below one sends the view to the blended list instead of the scenery.
            Place(new Vector3(0, 0, z)).Tint = Color.White with { A = 0.5f };
        }

        host.Step();

        Assert.Equal([3, 6, 9], List.Scenery.ToArray().Select(turn => List.Meshes[turn.Index].Bounds.Center.Z));
        Assert.Equal([9, 6, 3], List.Blended.ToArray().Select(turn => List.Meshes[turn.Index].Bounds.Center.Z));
    }

    [Fact]
    public void A_wide_ground_is_drawn_after_the_things_that_stand_on_it_nearer_than_its_middle()
    {
        MeshView ground = Place(new Vector3(0, -1, 20)), stone = Place(new Vector3(0, -1, 10));
        // The ground is 25.6 m deep and reaches from z = 7.2 to 32.8. Its near edge comes before
        // the stone at 10, so sorting by nearest edge would draw it first; by its middle at 20 the
        // stone goes first.
        ground.Transform.LocalScale = new Vector3(40, 0.1f, 32);

        host.Step();

        Assert.Equal([stone, ground], List.Scenery.ToArray().Select(turn => List.Meshes[turn.Index].View));
    }

    [Fact]
    public void Screen_positions_start_at_the_bottom_left_and_lead_back_to_the_point()
    {
        camera.Transform.Position = new Vector3(3, 6, -2);
        camera.Transform.Angles = new Vector3(45, 30, 0);
        Vector3 point = camera.Transform.PointToWorld(new Vector3(1, 2, 8));

        Vector3 onScreen = camera.WorldToScreen(point);
        Ray ray = camera.ScreenToRay(onScreen.AsVector2());

        // The point is right of and above the view axis, so it lies past the picture's middle at
        // 640, 360 on both axes. Z is the depth along that axis, 8, and not the straight distance
        // of about 8.3.
        Assert.True(onScreen is { X: > 640, Y: > 360, Z: > 7.99f and < 8.01f });
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))) < 0.001f);
    }

    [Fact]
    public void A_skin_follows_the_bones_that_it_is_bound_to_anew()
    {
        var view = SceneObject.Create("cloth").Add(new SkinnedView { Mesh = Block });
        Transform bone = SceneObject.Create("bone").Transform;
        bone.Position = new Vector3(0, 3, 0);

        view.Bones = [bone];
        host.Step();

        // The bone stands at 3 and the inverse bind pose takes off 1, which leaves 2.
        Assert.Equal(new Vector3(0, 2, 0), List.Skins[List.Meshes[0].Skin][0].Translation);
    }

    [Fact]
    public void A_shadow_lies_on_the_floor_under_its_caster_until_shadows_are_switched_off()
    {
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(45, 0, 0);
        // Squashed to a quarter, the block becomes a floor whose top is at 0.25. That is the lift
        // expected for the shadow of the block above it, while the floor's own is 0.
        Place(new Vector3(0, 0, 8)).Transform.LocalScale = new Vector3(4, 0.25f, 4);
        Place(new Vector3(0, 1, 8));

        host.Step();
        Assert.Equal([0, 0.25f], List.Shadows.ToArray().Select(shadow => shadow.Lift));

        Drawing.ShowsShadows = false;
        host.Step();
        Assert.True(List.Shadows.IsEmpty);
    }

    [Fact]
    public void A_shadow_is_told_the_slope_of_the_ground_under_its_caster()
    {
        const int Side = 32;
        var ground = new Texture(Side, Side);
        // One pixel covers one metre, and pixel 0 has its centre at -15.5, so the heights follow 3
        // + 0.5x - 0.25z in world metres.
        for (int i = 0; i < ground.Pixels.Length; i++)
            ground.Pixels[i] = Lightmap.PackGround(3 + 0.5f * (i % Side - 15.5f) - 0.25f * (i / Side - 15.5f));
        SceneObject.Create("air").Add(new Atmosphere { Lightmap = new Lightmap { Area = new Rect(-16, -16, Side, Side), Ground = ground } });
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(45, 0, 0);
        Place(new Vector3(2, 0, 8));

        host.Step();

        Vector3 plane = Assert.Single(List.Shadows.ToArray()).Ground;
        // X is the plane's height at the world's origin, not under the caster, where it would be 3
        // + 1 - 2 = 2. Y and Z are the slopes along x and z.
        Assert.Equal(3, plane.X, 0.01f);
        Assert.Equal(0.5f, plane.Y, 0.01f);
        Assert.Equal(-0.25f, plane.Z, 0.01f);
    }

    [Fact]
    public void Of_a_caster_outside_the_picture_only_the_shadow_that_falls_into_it_is_drawn()
    {
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(45, 0, 0);
        MeshView solid = Place(new Vector3(0, 0, -2)), seeThrough = Place(new Vector3(-1, 0, -2));
        // At 8 m tall and under a sun at 45 degrees, a block 2 m behind the camera throws its
        // shadow some 6 m in front of it.
        solid.Transform.LocalScale = seeThrough.Transform.LocalScale = new Vector3(1, 8, 1);
        seeThrough.Tint = Color.White with { A = 0.5f };
        Place(new Vector3(0, 0, 8));

        host.Step();

        // The see-through block stands at -2 too, yet that depth appears once, so it casts no
        // shadow. The solid block in view is listed among the casters and not in the scenery.
        Assert.Equal([-2, 8], List.Shadows.ToArray().Select(shadow => List.Meshes[shadow.Caster].Bounds.Center.Z).Order());
        Assert.Equal([8], List.Casters.ToArray().Select(turn => List.Meshes[turn.Index].Bounds.Center.Z));
        Assert.True(List.Scenery.IsEmpty && List.Blended.IsEmpty);
    }

    [Fact]
    public void Filling_the_lists_allocates_nothing()
    {
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(45, 0, 0);
        for (int i = 0; i < 100; i++)
            Place(new Vector3(i % 10, 0, 100 - i)).Owner.Add<PointLight>();
        // The first frames let the lists grow to their full size before the measurement starts.
        host.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static MeshView Place(Vector3 position)
    {
        MeshView view = SceneObject.Create("block").Add(new MeshView { Mesh = Block });
        view.Transform.Position = position;
        return view;
    }
}
