using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// What every draw in one context relies on: the uniform buffer of the scene, bound where the shaders read it, the
/// depth test, and the face colour of a mesh without face colours.
/// </summary>
internal sealed class SceneState : IDisposable
{
    private readonly GL gl;
    private readonly uint buffer;

    /// <summary>Sets the state up in the context that is current.</summary>
    public SceneState(GL gl)
    {
        this.gl = gl;
        buffer = gl.GenBuffer();
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, buffer);
        Store(default);
        gl.DepthFunc(DepthFunction.Lequal);

        // All of such a mesh's faces are white.
        gl.VertexAttrib4((uint)VertexStream.FaceColor, 1f, 1f, 1f, 1f);
    }

    public void Store(in SceneBlock scene) =>
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<SceneBlock>(in scene), BufferUsageARB.StreamDraw);

    public void Dispose() => gl.DeleteBuffer(buffer);
}
