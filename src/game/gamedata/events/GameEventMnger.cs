using FrameWork;

namespace KavoGame;

/// <summary>Completes the game events as their happenings are reported.</summary>
public sealed class GameEventMnger : Singleton<GameEventMnger>
{
    private const string LastOfTheGuide = "GuideEnd";

    private readonly OrderedDictionary<string, GameEventData> all = [];

    public List<EventSetData> Sets { get; } = [];

    /// <summary>The ids of the completed events, in the order of their completion.</summary>
    public List<string> done { get; private set; } = [];

    public void Init(GameSaveMnger.GameData? gameData)
    {
        all.Clear();
        Sets.Clear();
        done = gameData?.doneEvents ?? [];
        foreach (GameEventData entry in CfgData.Instance.ReadAll("Event", (tid, record) => new GameEventData(tid, record) { done = done.Contains(tid) }))
            all.Add(entry.tid, entry);
        Sets.AddRange(CfgData.Instance.ReadAll("EventSet", (_, record) => new EventSetData(record)));
    }

    /// <summary>Forgets the last world's events, so that none of them is completed while the next is entered.</summary>
    public void Clear() => all.Clear();

    public GameEventData? Get(string tid) => all.GetValueOrDefault(tid);

    /// <summary>Completes the first open event that waits for this, and no other.</summary>
    public void ProcessEvent(EGameEvent etype, string? param)
    {
        if (Open(etype).FirstOrDefault(entry => entry.param == param) is { } met)
            Complete(met);
        if (etype == EGameEvent.GOT && param is not null)
            CheckFormula(param);
    }

    private IEnumerable<GameEventData> Open(EGameEvent etype) => all.Values.Where(entry => entry.etype == etype && !entry.done);

    private void Complete(GameEventData met)
    {
        met.Over();
        done.Add(met.tid);
        if (met.etype == EGameEvent.ARRIVE)
            Statistics.Instance.EventTriggered(met.tid, HostPlayer.Instance.GetPos());
        if (met.tid != LastOfTheGuide)
            return;

        UiMnger.Instance.ShowDlg(DlgCgImpl.Resource);
        EngineLog.Info("Guide end");
    }

    private void CheckFormula(string getItemTid)
    {
        foreach (GameEventData entry in Open(EGameEvent.FORMULA).Where(entry => HostPlayer.Data.CanCompose(entry.param, getItemTid)))
            ProcessEvent(EGameEvent.FORMULA, entry.param);
    }
}
