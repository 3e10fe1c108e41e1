/*
 * Shows the finished events of the chosen set, each with name, text and an optional icon, and
 * starts at the top of the scroll.
 */
using FrameWork;

namespace KavoGame;

/// <summary>What has happened of one chapter of the journal.</summary>
public sealed class EventList : SimpleListView<EventItem, GameEventData>
{
    [Authored] public ScrollView scrollRect = null!;

    public void Show(EventSetData? edata)
    {
        // Without a set the list is filled with nothing, which clears the rows of the one shown
        // before.
        Fill(edata?.events.Where(entry => entry.done) ?? []);
        scrollRect.Distance = 0;
    }
}

public sealed class EventItem : SimpleListViewItem<GameEventData>
{
    [Authored] public Label name = null!, desc = null!;
    [Authored] public Image icon = null!;

    public override void UpdateShow()
    {
        (name.Text, desc.Text) = (CfgData.Instance.GetText(Data!.name) ?? "", CfgData.Instance.GetText(Data.desc) ?? "");
        (icon.Enabled, icon.Icon) = (Data.icon is not null, CommonResMgr.Instance.GetSprite(Data.icon));
    }
}
