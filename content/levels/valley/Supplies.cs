using System.Globalization;
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content;

/// <summary>
/// The proof that the valley holds a way to every item, and that every timed state has a cause, an effect and a way out.
/// </summary>
/// <remarks>
/// An item can be had if a location in the valley lays it, something there drops it (a creature, a thing that is broken
/// or burns down, a bottle that is emptied, a supply flight's crate), or a recipe that the player can come to makes it
/// from items that can be had. A recipe can be come to if the player knows it from the start, or a placed thing that can
/// be had, or a trader who lives in the valley, offers it.
/// </remarks>
public static class Supplies
{
    /// <summary>The states that the game's own rules enter, and what enters them.</summary>
    private static readonly Dictionary<string, string> EnteredByRules = new() { ["Run"] = "running", ["Cold"] = "the night" };

    /// <summary>The states that the game's own rules end, and what ends them.</summary>
    private static readonly Dictionary<string, string> EndedByRules = new() { ["Run"] = "stopping", ["Cold"] = "the day" };

    private static readonly string[] Needs = ["hungry", "thirsty"];

    [BakeCheck]
    private static IEnumerable<string> Check(BakedData _) => Faults(new TableSources(Repository.ContentFolder), Valley.Instance.Positions);

    public static IEnumerable<string> Faults(TableSources tables, PosConfig positions)
    {
        HashSet<string> had = Obtainable(tables, positions);
        return Unobtainable(tables, had).Concat(StatesWithoutWays(tables, had));
    }

    /// <summary>Every item that can be had, found by repeating the ways until nothing is added.</summary>
    public static HashSet<string> Obtainable(TableSources tables, PosConfig positions)
    {
        JsonObject items = tables["CommonItem"], creatures = tables["Npc"];
        JsonNode player = tables["RoleAttr"]["Male"]!;
        HashSet<string> creaturesHere = [.. positions.monsterLocs.Select(location => location.tid)];
        HashSet<string> had = [.. positions.itemLocs.Select(location => location.tid), .. Keys(player["initItems"])];
        HashSet<string> known = [.. Strings(player["initFormulas"])];

        foreach (string creature in creaturesHere)
        {
            had.UnionWith(Drops(creatures[creature]?["drop"]));
            known.UnionWith(Keys(creatures[creature]?["formula"]));
        }
        foreach ((_, JsonNode? flight) in tables["AirDrop"])
            had.UnionWith(Strings(flight?["airPlaneItemsId"]));

        for (int before = -1; before != had.Count + known.Count;)
        {
            before = had.Count + known.Count;
            foreach (string tid in had.ToList())
            {
                JsonNode? item = items[tid];
                had.UnionWith(Drops(item?["envItem"]?["drop"]));
                had.UnionWith(Keys(item?["envItem"]?["overLifeTurnTo"]));
                if (item?["healingItem"]?["useTurnTO"] is { } emptied)
                    had.Add($"{emptied}");
                known.UnionWith(Strings(item?["envItem"]?["composeItem"]));
            }
            foreach (string tid in known.Where(tid => items[tid] is not null && CanMake(items[tid]!, had)).ToList())
                had.Add(tid);
        }

        return had;
    }

    private static IEnumerable<string> Unobtainable(TableSources tables, HashSet<string> had) =>
        from item in tables["CommonItem"]
        where !had.Contains(item.Key)
        select $"{tables.FileOf(item.Value!)}: item \"{item.Key}\" can't be had: no location lays it, nothing drops it, and no recipe that can be come to makes it";

    /// <summary>A recipe needs all its ingredients, and any place that it must be made beside.</summary>
    private static bool CanMake(JsonNode item, HashSet<string> had) =>
        Keys(item["formula"]).All(had.Contains) && Strings(item["composeEnv"]).All(had.Contains);

    private static IEnumerable<string> StatesWithoutWays(TableSources tables, HashSet<string> had)
    {
        JsonObject items = tables["CommonItem"];
        JsonNode player = tables["RoleAttr"]["Male"]!;
        IEnumerable<JsonNode> usable = items.Where(item => had.Contains(item.Key)).Select(item => item.Value!);

        HashSet<string> causes = [.. EnteredByRules.Keys];
        causes.UnionWith(usable.SelectMany(item => Keys(item["healingItem"]?["inStateRate"]).Concat(Keys(item["envItem"]?["attachState"]))));
        causes.UnionWith(tables["Npc"].SelectMany(creature => Keys(creature.Value?["hitAttachStateRate"])));
        causes.UnionWith(tables["mapZone"].Concat(tables["gasGrid"]).SelectMany(zone => Keys(zone.Value?["zoneStateRate"])));
        causes.UnionWith(new[] { "hungryState", "thirstyState", "energyState" }.SelectMany(column => Values(player[column])));

        HashSet<string> endings = [.. EndedByRules.Keys];
        endings.UnionWith(usable.SelectMany(item => Keys(item["healingItem"]?["outStateRate"]).Concat(Keys(item["envItem"]?["cancelState"]))));
        foreach (string need in Needs)
        {
            if (usable.Any(item => Number(item["healingItem"]?[need]) > 0))
                endings.UnionWith(Values(player[$"{need}State"]));
        }
        if (Number(player["energyRecoverSpeed"]) > 0)
            endings.UnionWith(Values(player["energyState"]));

        foreach ((string id, JsonNode? state) in tables["RoleState"])
        {
            string where = $"{tables.FileOf(state!)}: timed state \"{id}\"";
            if (!causes.Contains(id))
                yield return $"{where} has no cause: nothing that can be had, no creature, zone or need enters it";
            if (Number(state!["duration"]) <= 0 && !endings.Contains(id))
                yield return $"{where} has no way out: it doesn't run out, and nothing that can be had ends it";
            if (!state.AsObject().Any(column => column.Key != "duration" && Number(column.Value) != 0))
                yield return $"{where} has no effect";
            if (string.IsNullOrEmpty($"{state["icon"]}"))
                yield return $"{where} has no icon";
        }
    }

    /// <summary>A number as the tables write it, or 0 where there is none.</summary>
    private static double Number(JsonNode? value) => value is JsonValue number && double.TryParse($"{number}", CultureInfo.InvariantCulture, out double read) ? read : 0;

    private static IEnumerable<string> Keys(JsonNode? map) => (map as JsonObject)?.Select(member => member.Key) ?? [];

    private static IEnumerable<string> Values(JsonNode? map) => (map as JsonObject)?.Select(member => $"{member.Value}") ?? [];

    private static IEnumerable<string> Strings(JsonNode? list) => (list as JsonArray)?.Select(element => $"{element}") ?? [];

    /// <summary>A list of one-item maps, each a possible drop.</summary>
    private static IEnumerable<string> Drops(JsonNode? list) => (list as JsonArray)?.SelectMany(Keys) ?? [];
}
