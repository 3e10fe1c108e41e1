using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>Draws meshes and their shadows, each with the cheapest shader that can show it.</summary>
internal sealed class MeshPainter(GL gl, GlAssets assets) : IDisposable
{
    private const int MostLampsOnAMesh = 4;

    private readonly ShaderFamily shaders = new(gl, "mesh");
    private readonly Vector4[] poseRows = new Vector4[3 * SkinnedView.MostBones];
    private readonly Vector4[] lampTerms = new Vector4[2 * MostLampsOnAMesh];

    public void DrawAll(DrawList list, ReadOnlySpan<DrawTurn> turns)
    {
        foreach (DrawTurn turn in turns)
            Draw(list, list.Meshes[turn.Index]);
    }

    /// <summary>
    /// Those of the draws whose bounds come nearer the eye than a distance, or those that don't. Software OpenGL shades
    /// nothing until a flush: one after every so many draws sets its rasterising threads to work while this thread goes on.
    /// </summary>
    public void DrawAll(DrawList list, ReadOnlySpan<DrawTurn> turns, Vector3 eye, float metres, bool far, int drawsPerFlush = int.MaxValue)
    {
        int drawn = 0;
        foreach (DrawTurn turn in turns)
        {
            ref readonly MeshDraw draw = ref list.Meshes[turn.Index];
            if (LiesFrom(draw, eye, metres) != far)
                continue;

            Draw(list, draw);
            if (++drawn % drawsPerFlush == 0)
                gl.Flush();
        }
    }

    public void Draw(DrawList list, in MeshDraw draw)
    {
        Shading shading = draw.Material.Shading;
        ShaderFeatures features = Bending(draw, draw.Mesh) | assets.BindImage(draw.Material.Texture) | shading switch
        {
            Shading.Water => ShaderFeatures.Water,
            Shading.Unlit => ShaderFeatures.Unlit,
            Shading.Glow => ShaderFeatures.Unlit | ShaderFeatures.Glow,
            _ => draw.Tint.A < 1 ? ShaderFeatures.Blended : ShaderFeatures.None,
        };
        int lampCount = (features & ShaderFeatures.Unlit) == 0 ? GatherLamps(list, draw.Bounds) : 0;

        GlProgram program = shaders.Use(features, lampCount);
        gl.Uniform4(program.Tint, draw.Tint.ToVector());
        if (lampCount > 0)
            SetVectors(program.Lamps, lampTerms.AsSpan(0, 2 * lampCount));
        Submit(program, list, draw, draw.Mesh, bothSides: shading is Shading.Foliage or Shading.Glow);
    }

    /// <summary>
    /// Darkens what is already drawn, with the shadows of the casters whose bounds lie no nearer the eye than a distance, or
    /// with all. The stencil lets each pixel be darkened once, however many triangles fall on it. Blending and the depth
    /// mask are left as shadows need them.
    /// </summary>
    public void DrawShadows(DrawList list, Vector3 eye = default, float fromMetres = 0)
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.Zero, BlendingFactor.SrcColor);
        gl.DepthMask(false);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 255);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        foreach (ShadowDraw shadow in list.Shadows)
        {
            ref readonly MeshDraw draw = ref list.Meshes[shadow.Caster];
            if (fromMetres > 0 && !LiesFrom(draw, eye, fromMetres))
                continue;

            GlProgram program = shaders.Use(ShaderFeatures.Shadow | Bending(draw, shadow.Likeness));
            gl.Uniform1(program.Lift, shadow.Lift);
            gl.Uniform3(program.Ground, shadow.Ground);
            Submit(program, list, draw, shadow.Likeness, bothSides: draw.Material.Shading == Shading.Foliage);
        }
        gl.Disable(EnableCap.StencilTest);
    }

    public void Dispose() => shaders.Dispose();

    /// <summary>Whether no part of a draw's bounds comes nearer the eye than a distance.</summary>
    public static bool LiesFrom(in MeshDraw draw, Vector3 eye, float metres) =>
        Vector3.DistanceSquared(draw.Bounds.ClosestPoint(eye), eye) >= metres * metres;

    /// <summary>How the shader moves the corners of a likeness of a draw's mesh: by bones, and in the wind.</summary>
    private ShaderFeatures Bending(in MeshDraw draw, Mesh likeness) =>
        (draw.IsSkinned ? ShaderFeatures.Skinned | assets.FewestBones(likeness) : 0)
        | (draw.Material.Shading == Shading.Foliage ? ShaderFeatures.Foliage : 0);

    private int GatherLamps(DrawList list, Bounds bounds)
    {
        int count = 0;
        foreach (Lamp lamp in list.Lamps)
        {
            if (count == MostLampsOnAMesh || !lamp.Reaches(bounds))
                continue;

            lampTerms[2 * count] = new Vector4(lamp.Position, 1 / (lamp.Range * lamp.Range));
            lampTerms[2 * count++ + 1] = new Vector4(lamp.Radiance, 0);
        }
        return count;
    }

    private void Submit(GlProgram program, DrawList list, in MeshDraw draw, Mesh likeness, bool bothSides)
    {
        Matrix4x4 localToWorld = draw.LocalToWorld;
        ReadOnlySpan<Matrix4x4> poses = draw.IsSkinned ? list.Skins[draw.Skin] : new ReadOnlySpan<Matrix4x4>(in localToWorld);
        for (int i = 0; i < poses.Length; i++)
        {
            var rows = Matrix4x4.Transpose(poses[i]);
            (poseRows[3 * i], poseRows[3 * i + 1], poseRows[3 * i + 2]) = (rows.X, rows.Y, rows.Z);
        }
        SetVectors(program.Poses, poseRows.AsSpan(0, 3 * poses.Length));

        if (bothSides)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);

        // In a left-handed space front faces run clockwise, unless the pose mirrors them.
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        assets.Draw(likeness);
    }

    private void SetVectors(int uniform, ReadOnlySpan<Vector4> vectors) =>
        gl.Uniform4(uniform, (uint)vectors.Length, MemoryMarshal.Cast<Vector4, float>(vectors));
}
