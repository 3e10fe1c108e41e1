namespace Kavo.Engine;

/// <summary>Draws what lies along its object's forward axis over the whole screen, in perspective.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const int LayerCount = 32;

    /// <summary>The running camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>From the bottom of the screen to its top, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    [Authored] public float NearClip { get; set; } = 0.2f;
    [Authored] public float FarClip { get; set; } = 400;

    /// <summary>A camera draws over those of a lower order.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public int LayerMask { get; set; } = ~0;
    [Authored] public ClearMode ClearMode { get; set; }
    [Authored] public Color ClearColor { get; set; } = Color.Black;

    /// <summary>For each layer, the distance beyond which its views are not drawn; 0 leaves that to the far clip.</summary>
    [Authored] public float[] LayerCullDistances { get; set; } = new float[LayerCount];

    /// <summary>From the world into clip space, where depth runs from 0 at the near clip to W at the far one.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Maths.RadiansPerDegree, ScreenSize.X / ScreenSize.Y, NearClip, FarClip);

    internal static List<Camera> Running { get; } = [];

    /// <summary>Half the width and height of what is seen one metre ahead.</summary>
    internal Vector2 Spread => ScreenSize / ScreenSize.Y * MathF.Tan(FieldOfView / 2 * Maths.RadiansPerDegree);

    // A minimised window may have no size at all.
    private static Vector2 ScreenSize => Vector2.Max(MainLoop.Host.ScreenSize, Vector2.One);

    /// <summary>X and Y are pixels from the bottom left; Z is metres ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 local = (point - Transform.Position).Rotated(Quaternion.Conjugate(Transform.Rotation));
        Vector2 fromCentre = local.Z == 0 ? Vector2.Zero : local.AsVector2() / (Spread * local.Z);
        return new Vector3((fromCentre + Vector2.One) / 2 * ScreenSize, local.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        Vector2 fromCentre = point.AsVector2() / ScreenSize * 2 - Vector2.One;
        return Transform.Position + (new Vector3(fromCentre * Spread, 1) * point.Z).Rotated(Transform.Rotation);
    }

    /// <summary>The ray through a pixel, starting at the near clip.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 start = ScreenToWorld(new Vector3(pixel, NearClip));
        return new Ray(start, ScreenToWorld(new Vector3(pixel, FarClip)) - start);
    }

    protected override void WhenEnabled() => Running.Add(this);

    protected override void WhenDisabled() => Running.Remove(this);
}
