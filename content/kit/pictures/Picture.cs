/*
 * Renders a shape in software at three times the wanted width and height, then averages each block
 * of nine samples into a pixel. Raster decides which samples a face covers and Studio lights them,
 * while the callback in Of blends the result into one shared array. Solid faces must be drawn
 * before see-through ones, because only they write depth.
 */
namespace Kavo.Content;

/// <summary>Draws a model without a graphics card, filling the picture, with smooth edges and a clear background.</summary>
public static class Picture
{
    private const int SamplesPerSide = 3;
    private const float Margin = 0.05f;

    /// <param name="yaw">Where the viewer stands: 0 is in front of the model, 90 on its +X side.</param>
    /// <param name="pitch">How steeply the viewer looks down.</param>
    public static Texture Of(Shape shape, int width, int height, float yaw = 35, float pitch = 20)
    {
        Face[] faces = [.. shape.Faces];
        // At yaw 0 the viewer stands in front and so looks backward along the model, hence the
        // half turn.
        Quaternion view = Rotations.Euler(pitch, yaw + 180, 0);
        var light = new Studio(faces, view);
        var raster = new Raster(faces, view, width * SamplesPerSide, height * SamplesPerSide, Margin);
        var samples = new Vector4[raster.Width * raster.Height];
        Vector3 forward = Vector3.Forward.Rotated(view);

        // Solid faces share the lowest key and go first; the rest follow from far to near, so that
        // nearer ones blend over farther ones. Centers 3 and 1 along the view get keys -3 and -1,
        // which puts the farther first.
        foreach (Face face in faces.OrderBy(face => IsSolid(face) ? float.MinValue : -Vector3.Dot(face.Center, forward)))
        {
            bool fromBehind = Vector3.Dot(face.Normal, forward) > 0;
            if (fromBehind && face.Shading is not (Shading.Foliage or Shading.Glow))
                continue;

            // Foliage and glow show from both sides, so a back side is lit with its normal turned
            // to the viewer.
            Vector3 normal = fromBehind ? -face.Normal : face.Normal;
            Vector3 litAs = Vector3.Lerp(normal, Vector3.Up, face.Skyward).Normalized();
            raster.Draw(face, IsSolid(face), (sample, share) =>
            {
                Vector4 color = face.A.Color.ToVector() * share.X + face.B.Color.ToVector() * share.Y + face.C.Color.ToVector() * share.Z;
                Vector3 point = face.A.Position * share.X + face.B.Position * share.Y + face.C.Position * share.Z;
                Vector3 lit = color.AsVector3() * (face.Shading is Shading.Unlit or Shading.Glow
                    ? Vector3.One
                    : light.At(point, normal, litAs));
                // Blending from clear black leaves the color already multiplied by its coverage:
                // an alpha of 0.5 over nothing gives half the light and a W of 0.5. Shrink relies
                // on this when it divides by W.
                samples[sample] = Vector4.Lerp(samples[sample], new Vector4(lit, 1), color.W);
            });
        }
        return Shrink(samples, width, height);
    }

    /// <summary>
    /// With alphas of at most 1, the sum reaches 3 only if all three corners are opaque. Studio
    /// lets only these faces cast shadows.
    /// </summary>
    internal static bool IsSolid(Face face) => face.Shading != Shading.Glow && face.A.Color.A + face.B.Color.A + face.C.Color.A >= 3;

    /// <summary>Samples are weighted by their alpha, so that edges take no dark fringe from the background.</summary>
    private static Texture Shrink(Vector4[] samples, int width, int height)
    {
        var picture = new Texture(width, height);
        for (int pixel = 0; pixel < picture.Pixels.Length; pixel++)
        {
            (int row, int column) = Math.DivRem(pixel, width);
            Vector4 sum = Vector4.Zero;
            for (int y = 0; y < SamplesPerSide; y++)
            {
                foreach (Vector4 sample in samples.AsSpan(((row * SamplesPerSide + y) * width + column) * SamplesPerSide, SamplesPerSide))
                    sum += sample;
            }

            // Three opaque samples of nine give the full color with an alpha of 3 / 9. Without any
            // coverage the division would fail, so the pixel stays untouched.
            if (sum.W > 0)
                picture.Pixels[pixel] = (Color.From(sum / sum.W) with { A = sum.W / (SamplesPerSide * SamplesPerSide) }).Pack();
        }
        return picture;
    }
}
