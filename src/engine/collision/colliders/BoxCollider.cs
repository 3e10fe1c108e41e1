/*
 * Supplies the box for the solid queries: Size times scale, halved, so 2 at scale 3 reaches 3 from
 * the center.
 */
namespace Kavo.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : SolidCollider
{
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Volume InWorld(Vector3 center, Vector3 scale) => Volume.Box(center, Size * scale / 2, Transform.Rotation);
}
