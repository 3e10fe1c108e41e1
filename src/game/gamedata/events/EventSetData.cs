/*
 * Looks up a chapter's events once, at construction, so GameEventMnger must have read the events
 * before the chapters.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A chapter of the journal.</summary>
public sealed class EventSetData(JsonNode record)
{
    public string name { get; } = new Columns(record).String("nameChs");

    /// <summary>
    /// Get gives null for an unknown id, and OfType drops it.
    /// </summary>
    public List<GameEventData> events { get; } =
        [.. new Columns(record).List("eventset", id => GameEventMnger.Instance.Get(Utils.GetJsonString(id)))?.OfType<GameEventData>() ?? []];

    public bool CanShow() => events.Exists(entry => entry.done);
}
