namespace Kavo.Engine;

/// <summary>The pose of a scene object: scaled, then turned, then moved, within its parent.</summary>
public sealed partial class Transform
{
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool stale;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector3 LocalPosition { get; set { field = value; Invalidate(); } }
    public Quaternion LocalRotation { get; set { field = value; Invalidate(); } } = Quaternion.Identity;
    public Vector3 LocalScale { get; set { field = value; Invalidate(); } } = Vector3.One;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Angles { get => Rotation.ToEuler(); set => Rotation = Rotations.Euler(value); }
    public Vector3 LocalAngles { get => LocalRotation.ToEuler(); set => LocalRotation = Rotations.Euler(value); }

    /// <summary>The product of the scales up to the root; exact unless a turned object has an unevenly scaled ancestor.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward { get => Vector3.Forward.Rotated(Rotation); set => Rotation = Rotations.Facing(value); }
    public Vector3 Right => Vector3.Right.Rotated(Rotation);
    public Vector3 Up => Vector3.Up.Rotated(Rotation);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns the forward axis to a point, unless the object stands on it.</summary>
    public void Face(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    /// <summary>Puts the object at its parent's origin, unturned and unscaled.</summary>
    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        stale = false;
    }

    /// <summary>Everything below a stale transform is stale too, so a second move in a frame costs nothing.</summary>
    private void Invalidate()
    {
        if (stale)
            return;

        stale = true;
        foreach (Component component in Owner.ComponentSpan)
            component.WhenMoved();
        foreach (Transform child in ChildSpan)
            child.Invalidate();
    }
}
