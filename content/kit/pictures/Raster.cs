/*
 * Projects faces onto a grid of samples and keeps the nearest depth in each. The constructor fits
 * the view to the faces, and Draw then tests each face against the depths and reports the samples
 * it wins. Picture uses it for the viewer and Studio for the lamp, where Visibility is asked only
 * after all solid faces are drawn, since it reads the depths they left.
 */
namespace Kavo.Content;

/// <summary>A depth buffer for a view without perspective, framed around a set of faces.</summary>
internal sealed class Raster
{
    private readonly float[] depths;
    private readonly Matrix4x4 toSamples;

    public Raster(Face[] faces, Quaternion view, int width, int height, float margin)
    {
        (Width, Height) = (width, height);
        depths = new float[width * height];
        // The largest value means that nothing is there yet, so whatever is drawn first is in
        // front.
        Array.Fill(depths, float.MaxValue);

        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(view));
        Bounds seen = new Shape(faces).Transformed(toView).Bounds;
        // The tighter side sets the scale. Faces 2 m wide and 1 m high on 300 by 300 samples with
        // a margin of 0.05 span 270 samples, leaving 15 free on either side. The lower limit keeps
        // faces without extent from causing a division by zero.
        SampleMetres = MathF.Max(MathF.Max(seen.Size.X / width, seen.Size.Y / height), 1e-6f) / (1 - 2 * margin);
        // Applied from left to right: turn, center, scale, move to the middle. Y is flipped
        // because rows count downward, and depth is scaled too, so it is also measured in samples.
        toSamples = toView * Matrix4x4.CreateTranslation(-seen.Center) * Matrix4x4.CreateScale(new Vector3(1, -1, 1) / SampleMetres)
            * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0);
    }

    public int Width { get; }
    public int Height { get; }
    public float SampleMetres { get; }

    /// <summary>Visits the samples where a face is in front, with the share that each of its corners has in them.</summary>
    public void Draw(Face face, bool hides, Action<int, Vector3>? visit = null)
    {
        face = face.Transformed(toSamples);
        (Vector3 a, Vector3 b, Vector3 c) = (face.A.Position, face.B.Position, face.C.Position);
        float area = Area(a, b, c);
        // A face seen edge-on covers nothing and would divide by zero below.
        if (area == 0)
            return;

        Bounds box = Bounds.Around([a, b, c]);
        (int left, int right) = (Math.Max(0, (int)box.Min.X), Math.Min(Width - 1, (int)box.Max.X));
        (int top, int bottom) = (Math.Max(0, (int)box.Min.Y), Math.Min(Height - 1, (int)box.Max.Y));
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Dividing by the signed area makes the shares positive inside for either winding,
                // and they add up to 1. For corners (0,0), (4,0) and (0,4), the sample at
                // (0.5,0.5) gets 0.75, 0.125 and 0.125.
                Vector3 share = new Vector3(Area(p, b, c), Area(p, c, a), Area(p, a, b)) / area;
                float depth = Vector3.Dot(share, new Vector3(a.Z, b.Z, c.Z));
                int sample = y * Width + x;
                if (Vector3.LessThanAny(share, Vector3.Zero) || depth >= depths[sample])
                    continue;

                // See-through faces are tested against the depths but leave them alone, so they
                // don't block faces drawn later.
                if (hides)
                    depths[sample] = depth;
                visit?.Invoke(sample, share);
            }
        }
    }

    /// <summary>How much of a point is in plain view, from 0 to 1, judged by the nine samples around it.</summary>
    public float Visibility(Vector3 point)
    {
        // This slack in depth keeps rounding from making a surface hide itself.
        const float SlackSamples = 2;
        Vector3 p = Vector3.Transform(point, toSamples);
        int open = 0;
        // The index runs over a 3 by 3 block: 0 is (-1,-1), 4 the middle, 8 (1,1). At the border
        // clamping counts some samples more than once. Six open samples give 0.67.
        for (int i = 0; i < 9; i++)
        {
            (int x, int y) = (Math.Clamp((int)p.X + i % 3 - 1, 0, Width - 1), Math.Clamp((int)p.Y + i / 3 - 1, 0, Height - 1));
            if (p.Z - SlackSamples <= depths[y * Width + x])
                open++;
        }
        return open / 9f;
    }

    /// <summary>
    /// Twice the signed area in the plane of the view; Z plays no part, and the sign tells the
    /// winding.
    /// </summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
