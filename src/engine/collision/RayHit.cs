namespace Kavo.Engine;

/// <summary>Where a ray meets a collider, in the world. The normal is a unit vector that points out of the surface.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
