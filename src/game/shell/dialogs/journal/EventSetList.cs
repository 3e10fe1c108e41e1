/*
 * Lists the sets that may be shown and passes the chosen one on through a signal. A click on a row
 * and a selection by index both end in the same method, so mark and signal stay together.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The journal's chapters.</summary>
public sealed class EventSetList : SimpleListView<EventSetItem, EventSetData>
{
    [Authored] public Signal<EventSetData?> onSelect = new();

    public void Show() => Fill(GameEventMnger.Instance.Sets.Where(set => set.CanShow()));

    /// <summary>An index without a row selects nothing, which clears what an earlier game left on the page.</summary>
    public void Select(int index) => DoSelect(GetData(index));

    /// <summary>
    /// Null takes the mark off the filled rows and is still raised, so that listeners can empty
    /// their page.
    /// </summary>
    public void DoSelect(EventSetData? data)
    {
        foreach (EventSetItem row in Items)
            row.mark.Active = row.Data == data;
        onSelect.Raise(data);
    }

    protected override void OnItemAdd(EventSetItem row) => row.onSelected = DoSelect;
}

public sealed class EventSetItem : SimpleListViewItem<EventSetData>
{
    [Authored] public Label name = null!;
    [Authored] public SceneObject mark = null!;

    public Action<EventSetData?>? onSelected { get; set; }

    public override void UpdateShow() => name.Text = CfgData.Instance.GetText(Data!.name);

    public override void OnClick() => onSelected?.Invoke(Data);
}
