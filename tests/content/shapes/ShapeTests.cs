/*
 * Tests what a Shape goes through between primitive and use: placing, coarsening, skinning,
 * mounting, splitting into chunks and drawing as a picture. The tests build small shapes and
 * compare their counts, bounds, volumes or colours with known values. VolumeOf is the shared
 * measure, which PrimitiveTests uses too.
 */
using static Kavo.Content.Shapes;

namespace Kavo.Content.Tests;

public sealed class ShapeTests
{
    private static readonly Color Paint = Palette.Red;

    [Fact]
    public void Solids_are_closed_and_face_outward_wherever_they_are_put()
    {
        (string Name, Shape Shape, float Volume)[] solids =
        [
            ("box", Box(1, 2, 3, Paint), 6),
            ("mirrored box", Box(1, 2, 3, Paint).At(x: 1).Mirrored(), 6),
            ("bevelled box", Box(1, 1, 1, Paint, bevel: 0.1f), 0.945f),
            ("wedge", Wedge(2, 1, 1, Paint), 1),
            ("ramp", Ramp(1, 1, 2, Paint), 1),
            ("hollow outline", Extrude(1, Paint, (0, 0), (3, 0), (3, 2), (2, 2), (2, 1), (1, 1), (1, 2), (0, 2)), 5),
            ("cone", Cone(3, 1, Paint, sides: 4), 2),
            ("downward loft", Loft(Paint, 4, (0, 1, 2), (-3, 1, 2)), 6),
            ("tube", Tube([(0, 0, 0), (1, 0, 0), (3, 0, 0)], 1, Paint, sides: 4), 6),
            ("ring", Ring(2, 1, Paint, sides: 48), 6.28f),
            ("ball", Ball(1, Paint, sides: 48), 4.17f),
            ("lump", Lump(1, Paint, corners: 400, roughness: 0), 4.12f),
        ];

        // The sum in VolumeOf is independent of place only for a closed surface, so moving the
        // solid first lets a hole show as a wrong volume.
        Assert.All(solids, solid => Assert.Equal(solid.Volume, VolumeOf(solid.Shape.Turned(20, 30, 40).At(1, 2, 3)), 0.03f));
    }

    [Fact]
    public void A_coarsened_shape_has_fewer_faces_within_its_bounds_and_keeps_its_paint()
    {
        Shape ball = Ball(1, Paint, sides: 24).At(0.3f, 0.1f, 0.2f);

        Shape fine = ball.Coarsened(0.01f), coarse = ball.Coarsened(0.5f);

        Assert.Equal(ball.TriangleCount, fine.TriangleCount);
        Assert.InRange(coarse.TriangleCount, 8, ball.TriangleCount / 3);
        Assert.InRange(VolumeOf(coarse), 0.5f * VolumeOf(ball), VolumeOf(ball));
        Assert.True(ball.Bounds.Contains(coarse.Bounds.Min) && ball.Bounds.Contains(coarse.Bounds.Max));
        Assert.All(coarse.Faces, face => Assert.Equal(Paint, face.A.Color));
    }

    [Fact]
    public void Bones_and_their_weights_reach_the_mesh()
    {
        Shape arm = Block(1, 1, 1, Paint).On(Skin.Blend("upper", "lower", 0.75f));

        // The arm is already blended, and On("upper") must leave that alone: a full binding to
        // upper would give a weight of 1, not 0.75 and 0.25.
        Mesh mesh = arm.On("upper").ToMesh("arm", ["upper", "lower"], [Matrix4x4.Identity, Matrix4x4.Identity]);

        Assert.All(mesh.BoneIndices, bones => Assert.Equal(1u, bones));
        Assert.All(mesh.BoneWeights, weights => Assert.Equal(new Vector4(0.75f, 0.25f, 0, 0), weights));
        Assert.Contains("lower", Assert.Throws<InvalidOperationException>(() => arm.ToMesh("arm", ["upper"], [])).Message);
    }

    [Fact]
    public void A_mount_travels_with_its_part()
    {
        SceneObject gun = (Rod(1, 0.1f, Paint) + Mount("muzzle").At(z: 1)).Turned(yaw: 90).At(y: 2).ToObject("gun");

        Transform muzzle = gun.Transform.Find("muzzle")!;
        // The turn takes the mount from (0, 0, 1) to (1, 0, 0) and the lift takes it to (1, 2, 0);
        // its forward axis swings from +Z to +X.
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 2, 0), muzzle.Position), 0.001f);
        Assert.Equal(0, muzzle.Forward.AngleTo(Vector3.Right), 0.1f);
    }

    [Fact]
    public void Chunks_split_the_ground_and_keep_every_triangle()
    {
        Shape[] scenery = [Sheet(60, 60, Paint, 6, 6), Trees.Oak(1), Grasses.Tuft(1).At(x: -20)];

        SceneObject chunks = Chunks.Of("scenery", scenery, squareMetres: 30);

        // A 60 m sheet round the origin fills two by two squares of 30 m, and the oak and the tuft
        // add no fifth.
        Assert.Equal(4, chunks.Transform.Children.Count);
        Assert.Equal(scenery.Sum(shape => shape.TriangleCount), Shape.Of(chunks).TriangleCount);
    }

    [Fact]
    public void A_seed_always_grows_the_same_tree_and_another_seed_another()
    {
        // Two separate calls are compared face by face, so random state kept between calls would
        // show.
        Assert.Equal(Trees.Oak(1).Faces, Trees.Oak(1).Faces);
        Assert.NotEqual(Trees.Oak(1).Bounds, Trees.Oak(2).Bounds);
    }

    [Fact]
    public void A_picture_shows_the_nearest_face_with_soft_clean_edges_on_nothing()
    {
        Shape shape = Ball(1, Paint).At(z: 2) + Ball(0.5f, Palette.Blue);

        Texture picture = Picture.Of(shape.Shaded(Shading.Unlit), 32, 32, yaw: 0, pitch: 0);

        Color[] pixels = [.. picture.Pixels.Select(Color.Unpack)];
        Assert.Equal(0, picture[0, 0].A);
        Assert.Contains(pixels, pixel => pixel.A is > 0 and < 1);
        // The red ball hides the smaller blue one behind it, so the red channel must match in all
        // visible pixels, the half transparent rim included.
        Assert.All(pixels.Where(pixel => pixel.A > 0), pixel => Assert.Equal(Paint.R, pixel.R, 0.01f));
    }

    /// <summary>
    /// Adds up signed tetrahedra from the origin to the faces; the parts outside the solid cancel.
    /// Outward faces give a positive result, such as 6 for a box of 1 by 2 by 3.
    /// </summary>
    internal static float VolumeOf(Shape shape) =>
        shape.Faces.Sum(face => Vector3.Dot(face.A.Position, Vector3.Cross(face.B.Position, face.C.Position))) / 6;
}
