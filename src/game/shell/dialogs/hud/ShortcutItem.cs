namespace KavoGame;

/// <summary>One slot of the shortcut bar. A tap eats what it holds, or makes it the action button's work.</summary>
public sealed class ShortcutItem : ItemSlot<ShortCutData>
{
    [Authored] public SceneObject check = null!;

    public Action<ShortcutItem?>? onSelected { get; set; }

    public bool Selected { get; set => check.Active = field = value; }

    protected override bool IsHealing => Data is { isHealingItem: true };

    public override void UpdateShow() => Show(Data?.icon, Data?.count ?? 0);

    public override void OnClick()
    {
        if (IsHealing)
            HostPlayer.Instance.UseItem(Data!.tid, 1);
        else
            DoSelect(!Selected);
    }

    public void DoSelect(bool bsel)
    {
        Selected = bsel && Data is { IsSelectable: true };
        onSelected?.Invoke(Selected ? this : null);
        if (Selected && Data!.isSceneItem)
            TouchInput.Instance.OpLocItem(Data.tid);
        else
            TouchInput.Instance.OpNone();
    }

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<StoreItem>() is { isFromBag: true, Data: { } stack })
        {
            Data = new ShortCutData(stack);
            if (Selected)
                DoSelect(true);
        }
        else if (dragged.Get<ShortcutItem>() is { } other)
        {
            (Data, other.Data, Selected, other.Selected) = (other.Data, Data, other.Selected, Selected);
            if (Selected || other.Selected)
                onSelected?.Invoke(Selected ? this : other);
        }
    }

    public void BeNone()
    {
        Data = null;
        if (Selected)
            DoSelect(false);
    }

    /// <summary>Follows a change in the bag.</summary>
    public void UpdateCount(string tid)
    {
        if (Data?.tid != tid)
            return;

        if (Data.count == 0)
            BeNone();
        else
            UpdateShow();
    }
}
