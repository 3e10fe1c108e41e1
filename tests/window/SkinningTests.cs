using Kavo.Desktop;

namespace Kavo.Window.Tests;

/// <summary>A skinned mesh as the renderer bends it, against the same mesh bent beforehand and drawn rigid.</summary>
public sealed class SkinningTests : IDisposable
{
    private static readonly Color Turf = new(0.35f, 0.6f, 0.25f), Cloth = new(0.3f, 0.4f, 0.7f), Sleeve = new(0.75f, 0.35f, 0.2f);

    /// <summary>The middle of the post, where its upper bones turn its top over, each its own way.</summary>
    private static readonly Vector3 Joint = new(0, 1, 0);

    private readonly DrawingDesk desk = new();

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// The top of a post follows one bone, two or three. The renderer draws the first two with fewer bones a corner
    /// than the four that it can blend, which must make no difference to the picture, its shadow included.
    /// </summary>
    [Theory]
    [InlineData(1, nameof(ShaderFeatures.OneBone))]
    [InlineData(2, nameof(ShaderFeatures.TwoBones))]
    [InlineData(3, nameof(ShaderFeatures.None))]
    public void A_post_bent_by_its_bones_looks_as_the_same_post_bent_beforehand(int topBones, string fewest)
    {
        SceneObject camera = SceneObject.Create("camera");
        camera.Add(new Camera { FarClip = 60 });
        (camera.Transform.Position, camera.Transform.Angles) = (new Vector3(0, 2.2f, -5), new Vector3(12, 0, 0));
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(50, 40, 0);
        SceneObject.Create("air").Add<Atmosphere>();
        SceneObject.Create("ground").Add(new MeshView { Mesh = FlatBox.Make(new Vector3(20, 0.1f, 20), (_, _) => Turf, new Vector3(0, -0.05f, 4)), CastsShadow = false });

        SceneObject body = SceneObject.Create("body");
        Transform[] bones = [new SceneObject("root", body.Transform).Transform, new SceneObject("upper", body.Transform).Transform, new SceneObject("twist", body.Transform).Transform];
        (bones[1].Position, bones[1].Angles) = (Joint, new Vector3(0, 0, 35));
        (bones[2].Position, bones[2].Angles) = (Joint, new Vector3(25, 30, -20));
        Mesh post = Post(topBones);
        body.Add(new SkinnedView { Mesh = post, Bones = bones });
        desk.Host.Step();

        using var window = new GameWindow();
        using var renderer = new GlRenderer(window.Gl);
        using (var mesh = new GlMesh(window.Gl, post))
            Assert.Equal(fewest, mesh.FewestBones.ToString());
        Texture bent = Draw();

        Mesh before = BentBeforehand(post, bones);
        body.Destroy();
        SceneObject.Create("rigid").Add(new MeshView { Mesh = before });
        desk.Host.Step();
        Texture rigid = Draw();

        // Only edges may differ by a rounding; a corner bent by a wrong bone or weight moves a whole face.
        int differing = 0, coloured = 0;
        for (int i = 0; i < bent.Pixels.Length; i++)
        {
            int apart = DrawingDesk.Distance(bent.Pixels[i], rigid.Pixels[i]);
            coloured += apart == 0 && DrawingDesk.Distance(bent.Pixels[i], Sky(bent)) > 20 ? 1 : 0;
            differing += apart > 8 ? 1 : 0;
        }
        Assert.True(coloured > bent.Pixels.Length / 4, $"Only {coloured} pixels show the same ground or post.");
        Assert.True(differing < 60, $"{differing} pixels differ.");

        Texture Draw()
        {
            renderer.Draw(desk.Host.Picture);
            window.Gl.Finish();
            return renderer.Capture();
        }
    }

    /// <summary>
    /// A post two metres tall, its foot a box on the root and its top a narrower box on one bone, two or three: all the
    /// corners of a face follow the same bones, so that its light is the same whichever corner gives it.
    /// </summary>
    private static Mesh Post(int topBones)
    {
        Mesh foot = FlatBox.Make(new Vector3(0.5f, 1, 0.5f), (_, _) => Cloth, new Vector3(0, 0.5f, 0));
        Mesh top = FlatBox.Make(new Vector3(0.4f, 1, 0.4f), (_, _) => Sleeve, new Vector3(0, 1.5f, 0));
        (uint Indices, Vector4 Weights) topSkin = topBones switch
        {
            1 => (1u, Vector4.UnitX),
            2 => (0u | 1u << 8, new Vector4(0.4f, 0.6f, 0, 0)),
            _ => (1u | 0u << 8 | 2u << 16, new Vector4(0.5f, 0.3f, 0.2f, 0)),
        };
        int count = foot.Positions.Length;
        return new Mesh
        {
            Positions = [.. foot.Positions, .. top.Positions],
            Normals = [.. foot.Normals, .. top.Normals],
            Colors = [.. foot.Colors, .. top.Colors],
            Indices = [.. foot.Indices, .. top.Indices.Select(index => index + count)],
            BoneIndices = [.. Enumerable.Repeat(0u, count), .. Enumerable.Repeat(topSkin.Indices, count)],
            BoneWeights = [.. Enumerable.Repeat(Vector4.UnitX, count), .. Enumerable.Repeat(topSkin.Weights, count)],
            InverseBindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-Joint), Matrix4x4.CreateTranslation(-Joint)],
        };
    }

    /// <summary>The mesh with each corner moved, and its normal turned, by its bones' poses in their shares.</summary>
    private static Mesh BentBeforehand(Mesh mesh, Transform[] bones)
    {
        var positions = new Vector3[mesh.Positions.Length];
        var normals = new Vector3[mesh.Positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            Matrix4x4 pose = default;
            Vector4 weights = mesh.BoneWeights[i];
            for (int k = 0; k < 4; k++)
            {
                int bone = (int)(mesh.BoneIndices[i] >> (8 * k) & 255);
                pose += mesh.InverseBindPoses[bone] * bones[bone].LocalToWorld * weights[k];
            }
            positions[i] = Vector3.Transform(mesh.Positions[i], pose);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], pose));
        }
        return new Mesh { Positions = positions, Normals = normals, Colors = mesh.Colors, Indices = mesh.Indices };
    }

    private static uint Sky(Texture picture) => picture.Pixels[0];
}
