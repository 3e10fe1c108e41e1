namespace Kavo.Engine;

/// <summary>On a camera: fades the roofs and crowns that stand between it and what it looks at.</summary>
public sealed class SightClearer : Component
{
    private const float FadePerSecond = 4;

    private readonly Collider[] found = new Collider[16];
    private readonly List<SceneObject> faded = [];

    /// <summary>The layers of the objects to fade, each of which has its views and a collider round them.</summary>
    [Authored] public int Mask { get; set; }

    [Authored] public float Reach { get; set; } = 5.6f;
    [Authored] public float Radius { get; set; } = 1.1f;
    [Authored] public float FadedOpacity { get; set; }

    protected internal override void LateUpdate()
    {
        Vector3 eye = Transform.Position;
        Span<Collider> inSight = found.AsSpan(0, CollisionSpace.OnStage.Overlap(Volume.Capsule(eye, eye + Transform.Forward * Reach, Radius), Mask, found));
        foreach (Collider collider in inSight)
        {
            if (!faded.Contains(collider.Owner))
                faded.Add(collider.Owner);
        }

        for (int i = faded.Count - 1; i >= 0; i--)
        {
            bool hides = faded[i].Get<Collider>() is { } collider && inSight.Contains(collider);
            if (Fade(faded[i], hides ? FadedOpacity : 1) == 1 && !hides)
                faded.RemoveAt(i);
        }
    }

    private static float Fade(SceneObject thing, float toward)
    {
        float opacity = toward;
        foreach (Component component in thing.ComponentSpan)
        {
            if (component is View view)
                view.Tint = view.Tint with { A = opacity = Maths.Approach(view.Tint.A, toward, FadePerSecond * Clock.UnscaledDelta) };
        }
        return opacity;
    }
}
