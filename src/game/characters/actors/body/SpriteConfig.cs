/*
 * Gives the actor its mounts and its scaled capsule measures, which size its bounds, sight rays
 * and path agent.
 */
namespace KavoGame;

/// <summary>The measures and the mounts of a body.</summary>
public sealed class SpriteConfig : Component
{
    [Authored] public float rotateSpeed;
    [Authored] public Transform? mm_rightHand;
    [Authored] public Transform? mm_eyeStart;
    [Authored] public Transform? mm_bar;
    [Authored] public Transform? mm_hit;

    /// <summary>Where a hat sits.</summary>
    [Authored] public Transform? mm_tk;
    [Authored] public CapsuleCollider bodyCollider = null!;

    private float scale = 1;

    public float height => bodyCollider.Height * scale;
    public float radius => bodyCollider.Radius * scale;
    /// <summary>
    /// A height of 1.8 and a radius of 0.3 give (0.3, 0.9, 0.3).
    /// </summary>
    public Vector3 BoxHalfExtents => new(radius, height / 2, radius);

    public void EnableCollider(bool enable) => bodyCollider.Enabled = enable;

    /// <summary>
    /// Changes only the measures reported here; the collider itself keeps its size.
    /// </summary>
    public void SetScale(float s) => scale = s;
}
