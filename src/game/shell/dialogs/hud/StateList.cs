using FrameWork;

namespace KavoGame;

/// <summary>One icon for each kind of state that the player is in, in the order in which they began.</summary>
public sealed class StateList : SimpleListView<StateItem, SState>
{
    public StateItem? GetItem(SState state) => Items.FirstOrDefault(row => row.Data?.state == state.state);

    public void AddState(SState state)
    {
        if (GetItem(state) is null)
            DynamicAddItem().Data = state;
    }

    public void RemoveState(SState state)
    {
        if (GetItem(state) is { } row)
            DynamicRemoveItem(row);
    }
}

public sealed class StateItem : SimpleListViewItem<SState>
{
    [Authored] public Image icon = null!;

    public override void UpdateShow() => icon.Icon = CommonResMgr.Instance.GetSprite(Data!.cfg.icon);
}
