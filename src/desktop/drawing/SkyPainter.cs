/*
 * Draws the sky with no vertex buffers: the fan's six corners reach the shaders only as vertex
 * numbers, and an empty vertex array is bound because a core profile refuses to draw without one.
 */
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>Draws the sky wherever nothing solid has been drawn.</summary>
internal sealed class SkyPainter(GL gl) : IDisposable
{
    private const int FanCorners = 6;

    private readonly ShaderFamily shaders = new(gl, "sky");
    private readonly GlTexture clouds = new(gl, CloudPattern.Make(), TextureUse.Pattern);
    private readonly uint noVertices = gl.GenVertexArray();

    public void Draw(Atmosphere atmosphere)
    {
        // The star variant is chosen for any night above 0, however faint.
        shaders.Use(atmosphere.Night > 0 ? ShaderFeatures.Stars : ShaderFeatures.None);
        clouds.Bind();
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.TriangleFan, 0, FanCorners);
    }

    public void Dispose()
    {
        shaders.Dispose();
        clouds.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
