namespace KavoGame;

/// <summary>Tells when a body comes into or goes out of every camera's sight.</summary>
public sealed class SpriteCulling : Component
{
    public Action? onBecameVisible;
    public Action? onBecameInvisible;

    /// <summary>Null for a model that has nothing to be seen.</summary>
    public static SpriteCulling? InitCulling(Model model) =>
        model.GetComponentInChildren<SpriteCulling>() ?? model.GetComponentInChildren<View>()?.Owner.Add<SpriteCulling>();

    protected override void WhenCreated() => Owner.Get<View>()!.VisibilityChanged += visible => (visible ? onBecameVisible : onBecameInvisible)?.Invoke();
}
