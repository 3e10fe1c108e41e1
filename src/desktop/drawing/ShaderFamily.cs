/*
 * Builds shader variants from embedded GLSL and keeps each under its features and lamp count, the
 * two values that shape its source. Use also makes the program current, so a caller can set its
 * uniforms straight afterwards.
 */
using System.IO;
using System.Text;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>The programs made from one file of the shaders folder, each compiled when it is first asked for.</summary>
internal sealed class ShaderFamily(GL gl, string name) : IDisposable
{
    private readonly Dictionary<(ShaderFeatures, int), GlProgram> programs = [];

    public GlProgram Use(ShaderFeatures features, int lampCount = 0)
    {
        if (!programs.TryGetValue((features, lampCount), out GlProgram? program))
            programs[(features, lampCount)] = program = new GlProgram(gl, Source(features, lampCount));

        gl.UseProgram(program.Handle);
        return program;
    }

    public void Dispose()
    {
        foreach (GlProgram program in programs.Values)
            gl.DeleteProgram(program.Handle);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderFamily).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }

    private string Source(ShaderFeatures features, int lampCount)
    {
        // The macros must come before the shared and the named source, whose text they configure.
        // Skinned with OneBone and two lamps defines MOST_BONES, LAMPS 2, SKINNED and ONEBONE.
        var source = new StringBuilder($"#define MOST_BONES {SkinnedView.MostBones}\n");
        if (lampCount > 0)
            source.Append($"#define LAMPS {lampCount}\n");
        foreach (ShaderFeatures feature in Enum.GetValues<ShaderFeatures>())
        {
            // None is among the values listed, but being zero it never passes this test.
            if ((features & feature) != 0)
                source.Append($"#define {feature.ToString().ToUpperInvariant()}\n");
        }
        return source.Append(Read("common")).Append(Read(name)).ToString();
    }
}
