namespace KavoGame;

/// <summary>One slot of the bag or of a box.</summary>
public sealed class StoreItem : ItemSlot<ItemDataModel>
{
    public StoreItemData? within { get; set; }

    public bool isFromBag => within == HostPlayer.Data.bag;

    protected override bool IsHealing => Data?.healingItem is not null;

    /// <summary>A gun shows the rounds in its clip, even none or one; any other stack its count.</summary>
    public override void UpdateShow()
    {
        if (Data?.weapon is FarWeaponData gun)
            Show(Data.icon, gun.BulletCount, showAny: true);
        else
            Show(Data?.icon, Data?.count ?? 0);
    }

    public override void OnClick()
    {
        if (Data is not null)
            UiMnger.Instance.ShowNotify(Data.GetTitle(), Data.GetDesc(), Transform.Position);
    }

    /// <summary>Within a container a stack moves to this very slot; from another it merges in wherever there is room.</summary>
    public void OnDrop(SceneObject dragged)
    {
        if (within is null || dragged.Get<StoreItem>() is not { Data: { } stack, within: { } source })
            return;

        if (source == within)
        {
            within.MoveItemToIndex(stack, Index);
            return;
        }
        // A weapon is a stack of one whose state, such as a gun's rounds, goes with it.
        within.MergeItem(stack.tid, stack.count, out int rest).ForEach(merged => merged.CopyData(stack));
        source.ItemSetNum(stack, rest);
    }

    /// <summary>Throws the stack on the ground.</summary>
    public void OnDropOff()
    {
        if (Data is not { } stack)
            return;

        within!.RemoveItem(stack);
        Item dropped = ItemMnger.Instance.AddItem(stack, HostPlayer.Instance.GetPos());
        dropped.autoClean = true;
        dropped.Load();
    }
}
