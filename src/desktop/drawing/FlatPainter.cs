using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>Draws the triangles that are made afresh each frame: quads in the world, and whatever lies on the screen.</summary>
internal sealed class FlatPainter : IDisposable
{
    private readonly GL gl;
    private readonly GlAssets assets;
    private readonly ShaderFamily shaders;
    private readonly uint vertexArray, buffer;
    private readonly OverlayAtlas atlas;
    private FlatVertex[] moved = new FlatVertex[1024];
    private bool[] inAtlas = new bool[64];

    public unsafe FlatPainter(GL gl, GlAssets assets)
    {
        (this.gl, this.assets, shaders, atlas) = (gl, assets, new ShaderFamily(gl, "flat"), new OverlayAtlas(gl));
        (vertexArray, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        Describe(VertexStream.Position, 3, VertexAttribPointerType.Float, 0);
        Describe(VertexStream.TextureCoordinate, 2, VertexAttribPointerType.Float, sizeof(Vector3));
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
        Submit(shaders.Use(features), material.Tint, draw.FirstVertex, draw.VertexCount);
    }

    /// <summary>
    /// Draws the runs in their order, those of small pictures from the atlas: neighbouring runs of the atlas with the
    /// same clip are one draw.
    /// </summary>
    public void DrawOverlay(OverlayBatch overlay, Vector2 screenSize, ShaderFeatures style = ShaderFeatures.None)
    {
        ReadOnlySpan<OverlayBatch.Run> runs = overlay.Runs;
        Load(FromAtlas(overlay.Vertices, runs));
        gl.Enable(EnableCap.ScissorTest);
        for (int first = 0, next; first < runs.Length; first = next)
        {
            OverlayBatch.Run run = runs[first];
            int vertexCount = run.VertexCount;
            for (next = first + 1; next < runs.Length && inAtlas[first] && inAtlas[next] && runs[next].Clip == run.Clip; next++)
                vertexCount += runs[next].VertexCount;

            Rect clip = run.Clip ?? Rect.Between(Vector2.Zero, screenSize);
            Vector2 corner = Vector2.Round(clip.Min), size = Vector2.Max(Vector2.Round(clip.Max) - corner, Vector2.Zero);
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);

            ShaderFeatures image = inAtlas[first] ? ShaderFeatures.Textured : assets.BindImage(run.Texture);
            if (inAtlas[first])
                atlas.Bind();
            GlProgram program = shaders.Use(ShaderFeatures.Screen | style | image);
            gl.Uniform2(program.ScreenSize, screenSize);
            Submit(program, Color.White, run.FirstVertex, vertexCount);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    public void EndFrame() => atlas.EndFrame();

    public void Dispose()
    {
        atlas.Dispose();
        shaders.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(buffer);
    }

    /// <summary>The vertices with the texture coordinates of the runs whose pictures the atlas holds moved into it.</summary>
    private ReadOnlySpan<FlatVertex> FromAtlas(ReadOnlySpan<FlatVertex> vertices, ReadOnlySpan<OverlayBatch.Run> runs)
    {
        if (moved.Length < vertices.Length)
            moved = new FlatVertex[Math.Max(vertices.Length, 2 * moved.Length)];
        if (inAtlas.Length < runs.Length)
            inAtlas = new bool[Math.Max(runs.Length, 2 * inAtlas.Length)];

        vertices.CopyTo(moved);
        for (int i = 0; i < runs.Length; i++)
        {
            OverlayBatch.Run run = runs[i];
            var place = run.Texture is { } texture ? atlas.Place(texture) : null;
            inAtlas[i] = place is not null;
            if (place is not { } found)
                continue;

            (Vector2 offset, Vector2 scale) = found;
            foreach (ref FlatVertex vertex in moved.AsSpan(run.FirstVertex, run.VertexCount))
                vertex = vertex with { TextureCoordinate = offset + vertex.TextureCoordinate * scale };
        }
        return moved.AsSpan(0, vertices.Length);
    }

    private void Submit(GlProgram program, Color tint, int first, int count)
    {
        gl.Uniform4(program.Tint, tint.ToVector());
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        assets.Count(count / 3);
    }
}
