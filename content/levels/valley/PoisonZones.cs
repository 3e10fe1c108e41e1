using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content;

/// <summary>The proof that each poisoned ground has its zone in "mapZone", lying on it and covering it, and that clothing keeps it out.</summary>
public static class PoisonZones
{
    /// <summary>How far the zone's centre may lie from the middle of its ground, in metres.</summary>
    private const float CentreSlack = 0.05f;

    /// <summary>How far the ground under the ring may rise above or fall below the centre, so that the ring lies on it.</summary>
    private const float RingSlack = 0.12f;

    private static readonly Dictionary<string, Place> Grounds = new() { ["Dump"] = Place.Dump, ["Depot"] = Place.Depot };

    [BakeCheck]
    private static IEnumerable<string> Check(BakedData _)
    {
        var tables = new TableSources(Repository.ContentFolder);
        JsonObject zones = tables["mapZone"];
        HashSet<string> keptOut = [.. tables["CommonItem"].SelectMany(item => item.Value?["equip"]?["immuneState"]?.AsArray() ?? []).Select(state => $"{state}")];
        foreach ((string id, Place place) in Grounds)
        {
            if (zones[id] is not JsonObject record)
            {
                yield return $"mapZone: there is no record \"{id}\" for the {place.Name}";
                continue;
            }

            var columns = new Columns(record);
            (Vector3 centre, float radius) = (columns.Vector("zonePos"), columns.Float("zoneRadius"));
            if (Vector3.Distance(centre, place.At()) > CentreSlack)
                yield return $"mapZone {id}: column \"zonePos\" is not the middle of the {place.Name} on the ground, {place.At()}";
            if (radius < place.Radius)
                yield return $"mapZone {id}: column \"zoneRadius\" doesn't cover the {place.Name}, of {place.Radius} m";
            for (int i = 0; i < 36; i++)
            {
                Vector3 rim = centre + new Vector3(MathF.Cos(i * MathF.Tau / 36), 0, MathF.Sin(i * MathF.Tau / 36)) * radius;
                if (MathF.Abs(Land.HeightAt(rim) - centre.Y) > RingSlack)
                {
                    yield return $"mapZone {id}: the ground under the ring at {rim} is {Land.HeightAt(rim) - centre.Y:F2} m off the centre's";
                    break;
                }
            }
            foreach (string state in (IEnumerable<string>?)columns.Map("zoneStateRate", value => value)?.Keys ?? [])
            {
                if (!keptOut.Contains(state))
                    yield return $"mapZone {id}: no clothing keeps out \"{state}\"";
            }
        }
    }
}
