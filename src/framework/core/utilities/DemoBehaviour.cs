namespace FrameWork;

/// <summary>An example of a component that only carries authored lists.</summary>
public sealed class DemoBehaviour : Component
{
    [Authored]
    public List<string> wishlist { get; set; } = [];

    [Authored]
    public List<Vector2> points { get; set; } = [];
}
