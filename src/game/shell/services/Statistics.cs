using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>The events of play that are reported. They are dropped while the analytics service is not available.</summary>
public sealed class Statistics : Singleton<Statistics>
{
    /// <summary>Gives the game's clock as the player sees it.</summary>
    public Func<string> TimeText { private get; set; } = () => "";

    public void Start() => AnalyticsBackend.Start();

    public void End() => AnalyticsBackend.LogEvent("client_close");

    /// <summary>A new game has replaced a saved one.</summary>
    public void NewGame() => AnalyticsBackend.LogEvent("new_game");

    /// <summary>A new game was started with no save. The name is the one that the reports have always had.</summary>
    public void ResumeGame() => AnalyticsBackend.LogEvent("resume_game");

    public void Die(Vector3 pos, bool byMonster, string tid) =>
        Timed("host_die", new() { ["pos"] = TextOf(pos), ["cause"] = byMonster ? "monster" : "state", ["tid"] = tid });

    public void ItemPicked(string tid, int num, Vector3 pos) => Counted("item_pick", tid, num, pos);

    public void ItemMaked(string tid, int num, Vector3 pos) => Counted("item_maked", tid, num, pos);

    public void ItemUsed(string tid, Vector3 pos) => Placed("item_used", tid, pos);

    public void MonsterKilled(string tid, Vector3 pos) => Placed("monster_killed", tid, pos);

    public void EventTriggered(string tid, Vector3 pos) => Placed("event_triggered", tid, pos);

    private static string TextOf(Vector3 pos) => FormattableString.Invariant($"({pos.X:F1}, {pos.Y:F1}, {pos.Z:F1})");

    private void Counted(string name, string tid, int num, Vector3 pos) => Timed(name, new() { ["tid"] = tid, ["num"] = num, ["pos"] = TextOf(pos) });

    private void Placed(string name, string tid, Vector3 pos) => Timed(name, new() { ["tid"] = tid, ["pos"] = TextOf(pos) });

    private void Timed(string name, JsonObject parameters)
    {
        parameters["time"] = TimeText();
        AnalyticsBackend.LogEvent(name, parameters);
    }
}
