namespace KavoGame;

/// <summary>The behaviour of a <see cref="DlgDyn"/>'s panel.</summary>
public abstract class DlgDnyImpl : Component
{
    /// <summary>Null while the panel isn't shown.</summary>
    public DlgDyn? dlg { get; internal set; }

    protected internal virtual void OnShow() { }

    protected internal virtual void OnHide() { }
}
