namespace KavoGame;

/// <summary>The journal: the sets of which something has happened, and beside them what has happened of the chosen one.</summary>
public sealed class DlgEvent : DlgBase
{
    [Authored] public EventSetList eventSetList = null!;
    [Authored] public EventList eventList = null!;
    [Authored] public Label title = null!;

    public void OnSelect(EventSetData? set) => eventList.Show(set);

    protected override void OnShow()
    {
        base.OnShow();
        title.Text = Text("journal");
        eventSetList.Show();
        eventSetList.Select(0);
    }
}
