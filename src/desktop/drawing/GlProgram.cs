/*
 * Builds both stages from one source text, told apart by the defines put before it. A failed
 * compile or link throws with the driver's log. The uniforms' places are looked up once, after
 * linking, for the painters to write through.
 */
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>A linked pair of shaders and the places of its uniforms; one that it lacks is at -1, which OpenGL ignores.</summary>
internal sealed class GlProgram
{
    public GlProgram(GL gl, string source)
    {
        Handle = gl.CreateProgram();
        // What the vertex stage declares as "between" is an output, and the same line is an input
        // in the fragment stage.
        Attach(gl, ShaderType.VertexShader, "#define VERTEX\n#define between out\n" + source);
        Attach(gl, ShaderType.FragmentShader, "#define between in\n" + source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader didn't link: {gl.GetProgramInfoLog(Handle)}");

        (Poses, Tint, Lift, Ground, Lamps, ScreenSize) = (Find("poses"), Find("tint"), Find("lift"), Find("ground"), Find("lamps"), Find("screenSize"));
        // Uniform1 writes to the program in use, so this must come first. The units stay stored in
        // the program.
        gl.UseProgram(Handle);
        gl.Uniform1(Find("shadeMap"), GlAssets.ShadeUnit);
        gl.Uniform1(Find("groundMap"), GlAssets.GroundUnit);

        int Find(string uniform) => gl.GetUniformLocation(Handle, uniform);
    }

    public uint Handle { get; }
    public int Poses { get; }
    public int Tint { get; }
    public int Lift { get; }
    public int Ground { get; }
    public int Lamps { get; }
    public int ScreenSize { get; }

    private void Attach(GL gl, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        // The version has to precede the defines, so it is added here.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader didn't compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(Handle, shader);
        // An attached shader is only marked for deletion, and lasts as long as the program holds
        // it.
        gl.DeleteShader(shader);
    }
}
