/*
 * Checks where zombies and traders are laid in the valley against the Npc table and the valley's
 * solids. Laid picks the locations by the prefix of their tid, and the tests look up the matching
 * entry in Records, where an Ai of 1 marks the hostile ones. xUnit builds the class anew for each
 * test, so locations is gathered again each time, while Records is shared and only read.
 */
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class HordeTests
{
    /// <summary>What a path search crosses before it gives up, on open ground.</summary>
    private const float SearchMetres = 23;

    private static readonly JsonObject Records = new TableSources(Repository.ContentFolder)["Npc"];

    private readonly List<MonsterLoc> locations = Laid();

    [Fact]
    public void No_hostile_creature_comes_near_the_wreck()
    {
        IEnumerable<MonsterLoc> hostile = locations.Where(location => (int)Records[location.tid]!["Ai"]! == 1);

        // The radius is taken off, so the nearest edge of the location's area counts: with a
        // radius of 10 the centre must lie more than 70 away.
        Assert.All(hostile, location => Assert.True(Place.Wreck.DistanceTo(location.pos) - location.radius > 60, $"{location.tid} at {location.pos}"));
    }

    [Fact]
    public void Each_trader_stands_once_at_his_place()
    {
        foreach ((string trader, Place place) in new[] { ("Trader1", Place.Camp), ("Trader2", Place.Village) })
        {
            MonsterLoc location = Assert.Single(locations, location => location.tid == trader);
            Assert.Equal((TimeNode.NONE, 1, 1f), (location.time, location.times, location.rate));
            Assert.InRange(place.DistanceTo(location.pos), 0, place.Radius);
        }
    }

    [Fact]
    public void Every_rule_of_spawning_is_used_and_every_chase_fits_a_path_search()
    {
        Assert.All(Enum.GetValues<TimeNode>().Where(node => node != TimeNode.NONE), node => Assert.Contains(locations, location => location.time == node));
        Assert.Contains(locations, location => location.time == TimeNode.NONE && location.times > 0);
        Assert.Contains(locations, location => location.time == TimeNode.NONE && location.times < 0);
        Assert.Equal(locations.Count, locations.Select(location => location.locId).Distinct().Count());

        Assert.All(locations.Select(location => location.tid).Distinct(), tid =>
        {
            JsonNode record = Records[tid]!;
            // Together the two checks keep 1 <= guardRange[0] <= outFollowDistance <= 23, ends
            // included.
            Assert.InRange((float)record["guardRange"]![0]!, 1, (float)record["outFollowDistance"]!);
            Assert.InRange((float)record["outFollowDistance"]!, 1, SearchMetres);
        });
    }

    [Fact]
    public void The_dead_sleep_apart_from_each_other_and_out_of_all_that_stands_in_the_valley()
    {
        MonsterLoc[] dead = [.. locations.Where(location => (int)Records[location.tid]!["Ai"]! == 1)];
        var solids = new CollisionSpace(Valley.Instance.Solids);

        // The capsule reaches from 0.25 m (0.6 - 0.35) to 1.85 m (1.5 + 0.35) above the location;
        // what lies lower, or on another layer than Obstacle, doesn't count.
        Assert.All(dead, location => Assert.False(
            solids.IsOccupied(Volume.Capsule(location.pos + Vector3.Up * 0.6f, location.pos + Vector3.Up * 1.5f, 0.35f), 1 << Layers.Obstacle),
            $"{location.tid} at {location.pos} stands in something"));
        // Skip(i + 1) pairs each one with those after it, so three give 0-1, 0-2 and 1-2, and none
        // meets itself.
        Assert.All(dead.SelectMany((one, i) => dead.Skip(i + 1).Select(other => (one, other))), pair => Assert.True(
            Vector3.Distance(pair.one.pos.WithY(0), pair.other.pos.WithY(0)) > 1.2f, $"{pair.one.tid} at {pair.one.pos} and {pair.other.tid} at {pair.other.pos}"));
    }

    /// <summary>The valley's locations of the dead and the traders.</summary>
    private static List<MonsterLoc> Laid() =>
        [.. Valley.Instance.Positions.monsterLocs.Where(location => location.tid.StartsWith("Zombie", StringComparison.Ordinal) || location.tid.StartsWith("Trader", StringComparison.Ordinal))];
}
