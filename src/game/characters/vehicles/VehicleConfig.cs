namespace KavoGame;

/// <summary>What the car model tells its vehicle: how fast it turns and the box of its body.</summary>
public sealed class VehicleConfig : Component
{
    /// <summary>The share of the way to a new heading that each steer turns, whatever the frame's length.</summary>
    [Authored] public float rotateSpeed;
    [Authored] public BoxCollider bodyCollider = null!;

    /// <summary>The id of the vehicle that the model belongs to.</summary>
    public int Id { get; set; }

    public float height => bodyCollider.Size.Y;
    public Vector3 center => bodyCollider.Center;
    public Vector3 BoxHalfExtents => bodyCollider.Size / 2;

    public void EnableCollider(bool enable = true) => bodyCollider.Enabled = enable;
}
