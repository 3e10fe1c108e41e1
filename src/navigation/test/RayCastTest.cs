namespace FrameWork.PathFinding.Test;

/// <summary>A developer's tool: marks every surface under its object, from the roof down to the ground.</summary>
public sealed class RayCastTest : Component
{
    /// <summary>The step below a hit from which the next ray starts, and the nudge when a ray meets the same point again.</summary>
    private const float StartBelowHit = 0.005f;
    private const float Nudge = 0.001f;
    private const int MaxRetries = 10;

    /// <summary>The height over the point from which the rays start, in metres.</summary>
    [Authored] public float fromHeight = 120;

    /// <summary>The template copied onto each surface.</summary>
    [Authored] public SceneObject? tag;

    public void Check()
    {
        Vector3 position = Transform.Position;
        foreach (RayHit hit in CheckHeightAll(position with { Y = 0 }))
        {
            if (tag is not null)
                tag.Spawn(Transform).Transform.Position = hit.Point;
        }
    }

    /// <summary>Every surface that a ray straight down from high over the point meets, top first.</summary>
    public RayHit[] CheckHeightAll(Vector3 position)
    {
        Vector3 origin = position + Vector3.Up * fromHeight, previous = Vector3.Zero;
        List<RayHit> hits = [];
        for (int retries = 0; CollisionSpace.OnStage.Cast(new Ray(origin, Vector3.Down), fromHeight + StartBelowHit, CollisionSpace.AllLayers, out RayHit hit);)
        {
            if (hit.Point != previous || hits.Count == 0)
            {
                hits.Add(hit);
                previous = hit.Point;
                origin = hit.Point - Vector3.Up * StartBelowHit;
                retries = 0;
                continue;
            }

            origin -= Vector3.Up * Nudge;
            if (++retries == MaxRetries)
            {
                EngineLog.Error(FormattableString.Invariant($"Infinite Loop when raycasting. Please report this error{origin} : {hit.Point}"));
                break;
            }
        }
        return [.. hits];
    }
}
