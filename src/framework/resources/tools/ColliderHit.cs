namespace FrameWork;

/// <summary>A developer's tool: shows where a ray along its object's forward axis first meets a collider.</summary>
public sealed class ColliderHit : Component
{
    private const float MarkRadiusMetres = 0.05f;
    private const float MissMetres = 50;

    private static readonly Color Red = new(1, 0, 0);

    protected override void LateUpdate()
    {
        (Vector3 start, Vector3 forward) = (Transform.Position, Transform.Forward);
        var ray = new Ray(start, forward);
        bool hits = CollisionSpace.OnStage.Cast(ray, float.PositiveInfinity, CollisionSpace.AllLayers, out RayHit hit);
        DebugShapes.Line(start, hits ? hit.Point : start + forward * MissMetres, Red);
        if (hits)
            DebugShapes.Sphere(hit.Point, MarkRadiusMetres, Red);
    }
}
