namespace KavoGame;

public sealed partial class HostPlayerModelData
{
    /// <summary>Lays the bag out on the ground, one stack after another: each leaves the bag once it lies in the world.</summary>
    public void BagDropAll(Vector3 pos)
    {
        if (bag.items.Count > 0)
            BagContinueDrop(0, pos);
    }

    /// <summary>Lays what is worn out on the ground, in the same way.</summary>
    public void EquipDropAll(Vector3 pos) => BagContinueEquipDrop(0, pos);

    public void BagContinueDrop(int i, Vector3 pos)
    {
        for (; i < bag.capacity; i++)
        {
            if (bag.GetItemByIndex(i) is not { } stack)
                continue;

            int next = i + 1;
            GlobalFunc.DropItem(stack, pos, () =>
            {
                bag.RemoveItem(stack);
                BagContinueDrop(next, pos);
            });
            return;
        }
    }

    public void BagContinueEquipDrop(int i, Vector3 pos)
    {
        for (; i < equips?.Length; i++)
        {
            EquipType slot = EquipType.BEGIN + i;
            if (Worn(slot) is not { } worn)
                continue;

            int next = i + 1;
            GlobalFunc.DropItem(worn, pos, () =>
            {
                UnEquip(slot);
                BagContinueEquipDrop(next, pos);
            });
            return;
        }
    }
}
