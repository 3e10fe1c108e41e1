using System.IO;

namespace KavoGame;

/// <summary>A fixed number of slots, each holding one stack: the bag, or a box. Stacks are used in the order of their ids.</summary>
[Saved]
public sealed class StoreItemData(int capacity)
{
    private const int MostSlots = 1000;

    public int capacity { get; } = capacity;

    /// <summary>The stacks by their ids.</summary>
    public Dictionary<int, ItemDataModel> items { get; } = [];

    /// <summary>The id of the stack in each slot that has one.</summary>
    private Dictionary<int, int> indexs { get; } = [];

    /// <summary>Told the slot whose content has changed.</summary>
    [NotSaved] public Action<int>? onIndexItemChanged;

    /// <summary>Told the kind and the id of a stack that came, went or changed.</summary>
    [NotSaved] public Action<string, int>? onItemChanged;

    public bool HasEmptyGrid() => items.Count < capacity;

    /// <summary>-1 if every slot is taken.</summary>
    public int GetNextEmptyIndex() => Enumerable.Range(0, capacity).FirstOrDefault(slot => !indexs.ContainsKey(slot), -1);

    public ItemDataModel? GetItemById(int id) => items.GetValueOrDefault(id);

    public ItemDataModel? GetItemByIndex(int slot) => indexs.TryGetValue(slot, out int id) ? items[id] : null;

    public ItemDataModel? GetItem(string tid) => StacksOf(tid).FirstOrDefault();

    public int GetItemCount(string tid)
    {
        int total = 0;
        foreach (ItemDataModel stack in items.Values)
            total += stack.tid == tid ? stack.count : 0;
        return total;
    }

    /// <summary>Tops up the stacks of a kind, and then fills free slots with new ones.</summary>
    /// <param name="failNum">How many did not fit.</param>
    /// <returns>The stacks that took some.</returns>
    public List<ItemDataModel> MergeItem(string tid, int num, out int failNum)
    {
        List<ItemDataModel> touched = [];
        Queue<ItemDataModel> open = new(StacksOf(tid).Where(stack => stack.count < stack.GetMaxStack()));
        for (failNum = Math.Max(num, 0); failNum > 0 && (open.Count > 0 || HasEmptyGrid());)
        {
            bool isHeld = open.TryDequeue(out ItemDataModel? stack);
            stack ??= new ItemDataModel(tid);
            int added = Math.Min(stack.GetMaxStack() - stack.count, failNum);
            (stack.count, failNum) = (stack.count + added, failNum - added);
            touched.Add(stack);
            if (isHeld)
                NoticeItemChange(stack);
            else
                AddItem(stack);
        }
        return touched;
    }

    /// <summary>Puts a stack as it is into the first free slot.</summary>
    public bool AddItem(ItemDataModel stack)
    {
        if (!HasEmptyGrid())
            return false;

        items.Add(stack.id, stack);
        indexs.Add(GetNextEmptyIndex(), stack.id);
        stack.onChanged = NoticeItemChange;
        NoticeItemChange(stack);
        return true;
    }

    public void RemoveItem(ItemDataModel stack)
    {
        if (SlotOf(stack) is not { } slot)
            return;

        stack.onChanged = null;
        stack.OnRemove();
        items.Remove(stack.id);
        indexs.Remove(slot);
        Announce(slot, stack);
    }

    /// <summary>Swaps with the stack that is there, even one of the same kind.</summary>
    public void MoveItemToIndex(ItemDataModel stack, int to)
    {
        if (SlotOf(stack) is not { } from)
            return;

        if (indexs.TryGetValue(to, out int other))
            indexs[from] = other;
        else
            indexs.Remove(from);
        indexs[to] = stack.id;
        onIndexItemChanged?.Invoke(from);
        onIndexItemChanged?.Invoke(to);
    }

    /// <summary>Sets a stack's count; at 0 the stack goes.</summary>
    public void ItemSetNum(ItemDataModel stack, int num)
    {
        if (SlotOf(stack) is null || stack.count == num)
            return;

        stack.count = num;
        if (num > 0)
            NoticeItemChange(stack);
        else
            RemoveItem(stack);
    }

    /// <summary>Takes all of them or none.</summary>
    public bool ConsumeItem(string tid, int num) => GetItemCount(tid) >= num && ConsumeItemMaxNum(tid, num) >= num;

    /// <returns>How many were there to take.</returns>
    public int ConsumeItemMaxNum(string tid, int num)
    {
        int taken = 0;
        while (taken < num && GetItem(tid) is { } stack)
        {
            int take = Math.Min(stack.count, num - taken);
            taken += take;
            ItemSetNum(stack, stack.count - take);
        }
        return taken;
    }

    /// <summary>Puts in what used items leave behind, such as a drink's bottle.</summary>
    /// <returns>What did not fit, as a stack for the ground.</returns>
    public ItemDataModel? UseTurnTo(string tid, int num)
    {
        if (CfgData.Instance.GetItemCfg(tid)?.healingCfg?.useTurnTo is not { Length: > 0 } left)
            return null;

        MergeItem(left, num, out int fail);
        return fail > 0 ? new ItemDataModel(left) { count = fail } : null;
    }

    public void NoticeItemChange(ItemDataModel stack)
    {
        if (SlotOf(stack) is { } slot)
            Announce(slot, stack);
    }

    /// <summary>Rebuilds the loaded stacks, and drops those of a kind that no longer exists.</summary>
    public void PostUnmarshal()
    {
        bool isSound = capacity <= MostSlots && indexs.Keys.All(slot => (uint)slot < capacity)
            && indexs.Values.Order().SequenceEqual(items.Keys.Order()) && items.All(held => held.Key == held.Value.id && held.Value.count > 0);
        if (!isSound)
            throw new InvalidDataException("A container's slots don't match its stacks.");

        foreach (ItemDataModel stack in items.Values.Where(stack => !stack.TryRestore()).ToArray())
            RemoveItem(stack);
    }

    private ItemDataModel[] StacksOf(string tid) => [.. items.Values.Where(stack => stack.tid == tid).OrderBy(stack => stack.id)];

    private int? SlotOf(ItemDataModel stack) => indexs.Where(slot => slot.Value == stack.id).Select(slot => (int?)slot.Key).FirstOrDefault();

    private void Announce(int slot, ItemDataModel stack)
    {
        onIndexItemChanged?.Invoke(slot);
        onItemChanged?.Invoke(stack.tid, stack.id);
    }
}
