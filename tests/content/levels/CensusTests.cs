/*
 * Counts what the content tables and the valley's locations hold and compares each count with a
 * lower limit, so content may grow freely but not shrink below it. A second test compares the
 * creature table with the creatures laid in the valley.
 */
using System.Text.Json.Nodes;

namespace Kavo.Content.Tests;

/// <summary>The least that the valley and its tables must hold, so that every rule has something to act on.</summary>
public sealed class CensusTests
{
    private static readonly TableSources Tables = new(Repository.ContentFolder);

    private static IEnumerable<JsonNode> Items => Tables["CommonItem"].Select(item => item.Value!);

    /// <summary>
    /// An item counts only if the column holds a JSON object; a missing column or a null doesn't.
    /// </summary>
    private static int ItemsWith(string column) => Items.Count(item => item[column] is JsonObject);

    /// <summary>
    /// Each row gives a label for the failure message, the count found and the least allowed. A
    /// recipe needs at least one ingredient, so an empty formula isn't counted.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "item locations", Valley.Instance.Positions.itemLocs.Count, 1200 },
        { "creature locations", Valley.Instance.Positions.monsterLocs.Count, 200 },
        { "items", Items.Count(), 60 },
        { "melee weapons", ItemsWith("nearWeapon"), 6 },
        { "guns", ItemsWith("farWeapon"), 5 },
        { "thrown weapons", ItemsWith("thrownWeapon"), 2 },
        { "food and medicine", ItemsWith("healingItem"), 10 },
        { "blocks", ItemsWith("buildingItem"), 8 },
        { "clothing and hats", ItemsWith("equip"), 4 },
        { "recipes", Items.Count(item => item["formula"] is JsonObject { Count: > 0 }), 30 },
        { "creatures", Tables["Npc"].Count, 11 },
        { "timed states", Tables["RoleState"].Count, 12 },
        { "journal sets", Tables["EventSet"].Count, 3 },
        { "supply flights", Tables["AirDrop"].Count, 3 },
        { "call areas of flights", Tables["AirDropTrigger"].Count, 2 },
        { "poisoned grounds", Tables["mapZone"].Count, 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_valley_holds_at_least_what_a_full_game_needs(string what, int count, int least) =>
        Assert.True(count >= least, $"{count} {what}, of at least {least}");

    [Fact]
    public void Every_kind_of_creature_is_in_the_valley()
    {
        HashSet<string> laid = [.. Valley.Instance.Positions.monsterLocs.Select(location => location.tid)];
        // Works one way only: each creature in the table must be laid somewhere, but a laid tid
        // without a record passes here.
        Assert.All(Tables["Npc"].Select(creature => creature.Key), tid => Assert.Contains(tid, laid));
    }
}
