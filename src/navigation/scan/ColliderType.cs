namespace FrameWork.PathFinding;

/// <summary>The shape that must be free of obstacles over a walkable surface.</summary>
public enum ColliderType
{
    Sphere,
    Capsule,
}
