using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A step of the guide or an entry of the journal: it waits for one happening, and is then done for good.</summary>
public sealed class GameEventData(string tid, JsonNode record)
{
    private readonly string? trigger = new Columns(record).Optional("triggerChs");

    public string tid { get; } = tid;
    public bool done { get; set; }
    public EGameEvent etype { get; } = (EGameEvent)new Columns(record).Int("conditionEnumerate");
    public string? param { get; } = new Columns(record).Optional("conditionParameter");
    public string? name { get; } = new Columns(record).Optional("nameChs");
    public string? icon { get; } = new Columns(record).Optional("eventIcon");
    public string? desc { get; } = new Columns(record).Optional("eventDescChs");

    public void Over()
    {
        if (trigger is not null)
            UiMnger.Instance.GetDlg<DlgTriggerDesc>()?.ShowContent(CfgData.Instance.GetText(trigger));
        done = true;
    }
}
