namespace Kavo.Content;

/// <summary>
/// Bakes the off-stage roots that a static method returns, as an <c>IEnumerable&lt;SceneObject&gt;</c>, into a level.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BakedLevelAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Whether the game starts on this level.</summary>
    public bool IsFirst { get; set; }
}
