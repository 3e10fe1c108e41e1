namespace Kavo.Content;

/// <summary>The light of a picture: a warm lamp over the viewer's left shoulder that casts shadows, a cool sky and a rim.</summary>
internal sealed class Studio
{
    private const int ShadowSamples = 512;
    private static readonly Vector3 Lamp = new(0.56f, 0.5f, 0.4f), Rim = new(0.1f, 0.13f, 0.18f);
    private static readonly Vector3 Sky = new(0.66f, 0.69f, 0.76f), Floor = new(0.52f, 0.48f, 0.45f);

    private readonly Vector3 toLamp, toRim;
    private readonly Raster shadows;

    public Studio(Face[] faces, Quaternion view)
    {
        toLamp = new Vector3(-0.6f, 0.6f, -0.65f).Normalized().Rotated(view);
        toRim = new Vector3(0.9f, 0.3f, 0.3f).Normalized().Rotated(view);
        shadows = new Raster(faces, Rotations.Facing(-toLamp), ShadowSamples, ShadowSamples, margin: 0.01f);
        foreach (Face face in faces.Where(Picture.IsSolid))
            shadows.Draw(face, hides: true);
    }

    /// <summary>The light on a point of a surface, which may be lit as if it faced another way.</summary>
    public Vector3 At(Vector3 point, Vector3 normal, Vector3 litAs)
    {
        // Looking from just above the surface keeps it from shading itself.
        float open = shadows.Visibility(point + normal * 2 * shadows.SampleMetres);
        return Vector3.Lerp(Floor, Sky, (litAs.Y + 1) / 2)
            + Lamp * MathF.Max(0, Vector3.Dot(litAs, toLamp)) * float.Lerp(0.25f, 1, open)
            + Rim * MathF.Max(0, Vector3.Dot(litAs, toRim));
    }
}
