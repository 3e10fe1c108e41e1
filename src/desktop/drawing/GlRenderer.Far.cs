using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>The world drawn by two threads: the far scenery by the helper, the rest by this one.</summary>
internal sealed partial class GlRenderer
{
    private const float FirstFarMetres = 20, NearestFarMetres = 2, FarthestFarMetres = 400, FarStep = 1.05f;
    private const int FarColorUnit = 3, FarDepthUnit = 4;

    private readonly FarScenery? far;
    private readonly ShaderFamily composing;
    private readonly uint noVertices;

    /// <summary>The helper's draws for the picture being drawn.</summary>
    private DrawTally farTally;

    /// <summary>Where the program that lays the far scenery reads the width of its rows.</summary>
    private int farWidth;

    /// <summary>
    /// Where the far scenery begins, moved each frame so that the helper's drawing, read back, ends as this thread has
    /// handed over the near part.
    /// </summary>
    private float farMetres = FirstFarMetres;

    /// <summary>The world's one camera, its far scenery drawn by the helper while this thread draws the rest.</summary>
    private void DrawNearAndFar(Picture picture, DrawList list)
    {
        assets.BindLightmap(picture.Atmosphere.Lightmap);
        var scene = new SceneBlock(picture, list);
        far!.Begin(picture, scene, list.Camera.Transform.Position, farMetres);
        long start = Stopwatch.GetTimestamp();

        scenes.Store(scene);
        DrawSolids(picture, list, farMetres);

        // The rasterising threads fill in the near part while this one waits for the helper.
        gl.Flush();
        TimeSpan near = Stopwatch.GetElapsedTime(start);

        far.End();
        farTally = far.LastTally;
        farMetres = Math.Clamp(near > far.LastDrawing ? farMetres / FarStep : farMetres * FarStep, NearestFarMetres, FarthestFarMetres);
        LayFarScenery();
        DrawSkyAndBlended(picture, list);
    }

    /// <summary>Tells the program that lays the far scenery where its texture buffers are bound, once, and finds its width.</summary>
    private void ChooseFarUnits()
    {
        GlProgram program = composing.Use(ShaderFeatures.None);
        gl.Uniform1(gl.GetUniformLocation(program.Handle, "farColors"), FarColorUnit);
        gl.Uniform1(gl.GetUniformLocation(program.Handle, "farDepths"), FarDepthUnit);
        farWidth = gl.GetUniformLocation(program.Handle, "farWidth");
    }

    private void LayFarScenery()
    {
        composing.Use(ShaderFeatures.None);
        gl.Uniform1(farWidth, far!.Width);
        gl.ActiveTexture(TextureUnit.Texture0 + FarColorUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, far.Colors);
        gl.ActiveTexture(TextureUnit.Texture0 + FarDepthUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, far.Depths);
        gl.ActiveTexture(TextureUnit.Texture0);

        PixelArea covered = far.Covered;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(covered.X, covered.Y, (uint)covered.Width, (uint)covered.Height);
        gl.DepthFunc(DepthFunction.Less);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        far.Laid();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.ScissorTest);
    }
}
