namespace KavoGame;

/// <summary>One slot of the shortcut bar. A tap eats what it holds, or makes it the action button's work.</summary>
public sealed class ShortcutItem : ItemSlot<ShortCutData>
{
    [Authored] public SceneObject check = null!;

    public Action<ShortcutItem?>? onSelected { get; set; }

    public bool Selected { get; set => check.Active = field = value; }

    protected override bool IsHealing => Data is { isHealingItem: true };

    /// <summary>A gun always shows its rounds, even none or one.</summary>
    public override void UpdateShow() => Show(Data?.icon, Data?.count ?? 0, showAny: Data is { isFarWeapon: true });

    public override void OnClick()
    {
        if (IsHealing)
            HostPlayer.Instance.UseItem(Data!.tid, 1);
        else
            DoSelect(!Selected);
    }

    /// <summary>Only a weapon, a block or a thing to set up can be selected: anything else leaves the hands bare.</summary>
    public void DoSelect(bool bsel)
    {
        Selected = bsel && Data is { IsSelectable: true };
        onSelected?.Invoke(Selected ? this : null);
        if (!Selected)
            TouchInput.Instance.OpNone();
        else if (Data!.isWeapon && Data.itemData is { } weapon)
            TouchInput.Instance.OpWearWeapon(weapon);
        else if (Data.isWeapon)
            TouchInput.Instance.OpWearWeapon(Data.tid);
        else if (Data.isBuilding)
            TouchInput.Instance.OpBuild(Data.tid);
        else
            TouchInput.Instance.OpLocItem(Data.tid);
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

    /// <summary>Follows a change in the bag: a weapon's slot follows its own record, any other the kind.</summary>
    public void UpdateCount(string tid, int id, bool idNotExist)
    {
        if (Data is null)
            return;

        if (Data.itemData is { } bound)
        {
            if (bound.id != id)
                return;

            if (idNotExist)
                BeNone();
            else
                UpdateShow();
        }
        else if (Data.tid == tid && Data.count == 0)
        {
            BeNone();
        }
        else if (Data.tid == tid)
        {
            UpdateShow();
        }
    }
}
