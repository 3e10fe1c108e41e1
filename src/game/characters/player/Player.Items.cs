using FrameWork;

namespace KavoGame;

// What moves items between the world, the bag and the body.
public sealed partial class Player
{
    private const string Tent = "Tent";
    private const float PickSeconds = 1;

    /// <summary>Between the body and a thing set up before it.</summary>
    private const float LocItemGapMetres = 0.1f;

    /// <summary>For a thing whose model hasn't been read yet.</summary>
    private const float UnmeasuredHalfMetres = 0.6f;

    private int? pickItemId;
    private float pickLeftTime;

    private StoreItemData Bag => HostData.bag;

    /// <summary>Whether the player is free to start something.</summary>
    public bool CanOpNone() => !IsDead && !IsPlayAttack() && !IsInState("pickup") && !IsInState("jump");

    /// <summary>Stoops for an item, in place of any that is being picked up.</summary>
    public void Pickup(int itemId)
    {
        if (!CanOpNone() && pickItemId is null)
            return;

        PlayAni("pickup");
        (pickItemId, pickLeftTime) = (itemId, PickSeconds);
    }

    /// <summary>Wears an item or merges it into the bag. What doesn't fit stays in the given record.</summary>
    /// <returns>The first record that received some of it.</returns>
    public ItemDataModel? ItemGot(ItemDataModel itemData, out int failNum)
    {
        failNum = 0;
        if (itemData is { equipItem: { } piece, count: 1 } && CanEquip(piece))
        {
            Equip(itemData);
            return itemData;
        }

        List<ItemDataModel> stacks = Bag.MergeItem(itemData.tid, itemData.count, out failNum);
        stacks.ForEach(stack => stack.CopyData(itemData));
        if (failNum > 0)
            itemData.count = failNum;
        return stacks.FirstOrDefault();
    }

    public void UseItem(string tid, int num)
    {
        if (!HostData.UseItem(tid, num))
            return;

        if (Bag.UseTurnTo(tid, num) is { } leftOver)
            GlobalFunc.DropItem(leftOver, GetPos());
        Statistics.Instance.ItemUsed(tid, GetPos());
    }

    /// <summary>
    /// Where a thing is set up before the player: as near as it may stand without its box, in either of the quarter turns
    /// that it may be given, reaching into the player's body.
    /// </summary>
    public Vector3 GetLocItemPos(string itemTid)
    {
        Vector2 half = Footprints.HalfOf(itemTid) ?? new Vector2(UnmeasuredHalfMetres);
        Vector3 forward = GetForward().WithY(0);
        if (forward.LengthSquared() < 1e-6f)
            return GetPos();

        forward = Vector3.Normalize(forward);
        float clear = GetBodyRadius() + LocItemGapMetres;

        // Clear of the body once it is beyond the box's side along x, or along z, whichever comes first.
        float Reach(float alongX, float alongZ) =>
            MathF.Min(MathF.Abs(forward.X) > 1e-3f ? (alongX + clear) / MathF.Abs(forward.X) : float.MaxValue,
                MathF.Abs(forward.Z) > 1e-3f ? (alongZ + clear) / MathF.Abs(forward.Z) : float.MaxValue);
        return GetPos() + forward * MathF.Max(Reach(half.X, half.Y), Reach(half.Y, half.X));
    }

    /// <summary>Sets one item of the bag up in the world.</summary>
    public void LocItem(string itemTid, Vector3 pos)
    {
        Item placed = ItemMnger.Instance.AddItem(itemTid, 1, pos);
        placed.modelData.sceneItem?.LocInScene();
        placed.Load(() =>
        {
            AdjustStandPos(GetPos());
            if (itemTid == Tent)
                HostData.SetRelivePos(pos);
        });
        UseItem(itemTid, 1);
    }

    public void AddItemToBag(string tid, int count, out int failnum) => Bag.MergeItem(tid, count, out failnum).ForEach(stack => stack.CheckByNew());

    public ItemDataModel? RemoveItemFromBag(int itemId)
    {
        ItemDataModel? stack = Bag.GetItemById(itemId);
        if (stack is not null)
            Bag.RemoveItem(stack);
        return stack;
    }

    public bool HasItemNearby(string itemTid, float dist) => ItemMnger.Instance.List.Exists(item => item.modelData.tid == itemTid && IsNear(item, dist));

    protected override bool CanEquipReplace(EquipItemData piece) => base.CanEquipReplace(piece) && Bag.HasEmptyGrid();

    protected override void EquipToBag(ItemDataModel equipItem)
    {
        if (!Bag.AddItem(equipItem))
            GlobalFunc.DropItem(equipItem, GetPos());
    }

    private void UpdatePickUp(float deltaTime)
    {
        if (pickItemId is not { } itemId || (pickLeftTime -= deltaTime) >= 0)
            return;

        pickItemId = null;
        if (ItemMnger.Instance.GetItem(itemId) is { } item)
            DoPickUp(item);
    }

    private void DoPickUp(Item item)
    {
        int count = item.modelData.count;
        ItemDataModel? got = ItemGot(item.modelData, out int failNum);
        if (failNum == 0)
        {
            ItemMnger.Instance.RemoveItem(item);
            item.modelData.sceneItem?.Spill(item.GetPos());
        }

        if (isHost && got is null)
            BubbleText.Tip(CfgData.Instance.GetText("bag is full"));
        else if (isHost)
            HostPlayer.OnItemGot(got!, count - failNum);
    }
}
