/*
 * Streams short-lived triangles through one vertex array and one buffer, whose layout is set once
 * in the constructor. Load fills the buffer, and DrawQuads then draws ranges of it, so the quads'
 * vertices must be loaded first. DrawOverlay loads its own batch over whatever was there, so quads
 * need loading again after it. Both end in Submit; blending and depth state are left as the caller
 * set them.
 */
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>Draws the triangles that are made afresh each frame: quads in the world, and whatever lies on the screen.</summary>
internal sealed class FlatPainter : IDisposable
{
    private readonly GL gl;
    private readonly GlAssets assets;
    private readonly ShaderFamily shaders;
    private readonly uint vertexArray, buffer;

    public unsafe FlatPainter(GL gl, GlAssets assets)
    {
        (this.gl, this.assets, shaders) = (gl, assets, new ShaderFamily(gl, "flat"));
        (vertexArray, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        Describe(VertexStream.Position, 3, VertexAttribPointerType.Float, 0);
        Describe(VertexStream.TextureCoordinate, 2, VertexAttribPointerType.Float, sizeof(Vector3));
        // Normalising turns each colour byte into 0 to 1, so 255 reads as 1; it has no effect on
        // the float streams.
        Describe(VertexStream.Color, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector3) + sizeof(Vector2));

        void Describe(VertexStream stream, int size, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray((uint)stream);
            gl.VertexAttribPointer((uint)stream, size, type, true, (uint)sizeof(FlatVertex), (void*)offset);
        }
    }

    /// <summary>Replaces the vertices that the following draws refer to.</summary>
    public void Load(ReadOnlySpan<FlatVertex> vertices)
    {
        // With nothing to load, the buffer keeps its former vertices.
        if (vertices.IsEmpty)
            return;

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    public void DrawQuads(QuadDraw draw)
    {
        Material material = draw.Material;
        ShaderFeatures features = ShaderFeatures.Dot | assets.BindImage(material.Texture) | material.Shading switch
        {
            Shading.Lit => ShaderFeatures.None,
            Shading.Glow => ShaderFeatures.Unlit | ShaderFeatures.Glow,
            _ => ShaderFeatures.Unlit,
        };
        // The ranges count vertices from the start of the last load.
        Submit(shaders.Use(features), material.Tint, draw.FirstVertex, draw.VertexCount);
    }

    public void DrawOverlay(OverlayBatch overlay, Vector2 screenSize, ShaderFeatures style = ShaderFeatures.None)
    {
        Load(overlay.Vertices);
        gl.Enable(EnableCap.ScissorTest);
        foreach (OverlayBatch.Run run in overlay.Runs)
        {
            Rect clip = run.Clip ?? Rect.Between(Vector2.Zero, screenSize);
            // Rounds both edges to whole pixels: 10.4 to 20.6 becomes a corner at 10 and a size of
            // 11. A clip turned inside out gets size zero, since a negative one can't be cast to
            // the unsigned size below.
            Vector2 corner = Vector2.Round(clip.Min), size = Vector2.Max(Vector2.Round(clip.Max) - corner, Vector2.Zero);
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);

            GlProgram program = shaders.Use(ShaderFeatures.Screen | style | assets.BindImage(run.Texture));
            gl.Uniform2(program.ScreenSize, screenSize);
            Submit(program, Color.White, run.FirstVertex, run.VertexCount);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        shaders.Dispose();
        // The assets are shared with other painters, so they are not disposed here.
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(buffer);
    }

    private void Submit(GlProgram program, Color tint, int first, int count)
    {
        gl.Uniform4(program.Tint, tint.ToVector());
        // Flat shapes show from both sides; culling stays off afterwards.
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        assets.Count(count / 3);
    }
}
