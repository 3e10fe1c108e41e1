namespace KavoGame;

/// <summary>Keeps its object on whoever it was told to shadow. The shadows themselves are the renderer's.</summary>
public sealed class ShadowLoc : Component
{
    public Transform? locateBy { get; set; }

    public void ShadowFor(Transform target)
    {
        Owner.Active = Drawing.ShowsShadows = GameSetting.Instance.isShadowOn;
        if (Owner.Active)
            locateBy = target;
    }

    protected override void LateUpdate()
    {
        if (locateBy.Exists())
            Transform.Position = locateBy.Position;
    }
}
