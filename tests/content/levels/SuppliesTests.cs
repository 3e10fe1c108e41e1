/*
 * Tests Supplies, which works out from the tables and the valley's positions what can be obtained
 * and which faults the data has. The real valley must give no faults, while an empty PosConfig or
 * tables with zeroed columns must give the expected ones.
 */
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class SuppliesTests
{
    /// <summary>
    /// The theory below edits these tables in place; xUnit makes a new instance for each case, so
    /// each edits a TableSources of its own.
    /// </summary>
    private readonly TableSources tables = new(Repository.ContentFolder);

    [Fact]
    public void The_valley_holds_a_way_to_every_item_and_out_of_every_state()
    {
        Assert.Empty(Supplies.Faults(tables, Valley.Instance.Positions));

        // Reached only through a chain: a creature's meat, a fire made from gathered things, and the recipe that the fire offers.
        Assert.Contains("Steak", Supplies.Obtainable(tables, Valley.Instance.Positions));
    }

    [Fact]
    public void In_an_empty_valley_only_what_flights_bring_can_be_had()
    {
        var empty = new PosConfig();

        HashSet<string> had = Supplies.Obtainable(tables, empty);
        List<string> faults = [.. Supplies.Faults(tables, empty)];

        Assert.Contains("Plank", had);
        Assert.DoesNotContain("Steak", had);
        Assert.Contains(faults, fault => fault.Contains("item \"Steak\" can't be had"));
        Assert.DoesNotContain(faults, fault => fault.Contains("item \"Plank\""));
    }

    [Theory]
    [InlineData("Blood", "duration", "has no way out")]
    [InlineData("Sick", "hpRecoverSpeed", "has no effect")]
    public void A_state_that_never_ends_or_does_nothing_is_a_fault(string state, string column, string fault)
    {
        JsonObject record = tables["RoleState"][state]!.AsObject();
        // ToArray takes the keys before the loop writes to the record, since a JsonObject must not
        // change while it is enumerated.
        foreach (string emptied in column == "duration" ? ["duration"] : record.Select(member => member.Key).Where(key => key is not ("icon" or "duration")).ToArray())
            record[emptied] = 0;
        // An item that heals the state would still be a way out of it, so the state is struck from
        // the healing rates.
        foreach ((_, JsonNode? item) in tables["CommonItem"])
            item!["healingItem"]?["outStateRate"]?.AsObject().Remove(state);

        Assert.Contains(Supplies.Faults(tables, Valley.Instance.Positions), found => found.Contains($"\"{state}\" {fault}"));
    }
}
