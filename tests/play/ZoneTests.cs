/*
 * Checks where poisonous zones reach and whom they poison, in a game started on clear ground.
 * Zones in PoisionMnger's list are driven by the world, so those tests move the survivor, let
 * frames pass and read the POISON state. The spreading cloud is instead grown by hand through
 * Scale, between Begin and Release. Record supplies the JSON from which both kinds are built.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kavo.Play.Tests;

public sealed class ZoneTests : IDisposable
{
    /// <summary>
    /// How long the poison lasts once no zone renews it; the waits below fall a second to either
    /// side of it.
    /// </summary>
    private const float PoisonSeconds = 8;

    private readonly PlayedGame game = new();

    public ZoneTests() => game.StartNewGameOnClearGround();

    private static Player Survivor => HostPlayer.Instance;

    private static bool IsPoisoned => HostPlayer.Data.HasState(SpriteState.POISON);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_poisoned_ground_has_a_zone_whose_ring_lies_at_its_radius_and_poisons_all_but_a_masked_survivor()
    {
        Assert.Equal(2, PoisionMnger.Instance.list.Count);
        foreach (Poision zone in PoisionMnger.Instance.list)
        {
            Assert.Equal(zone.pos, zone.GetPos());
            // The ring's scale is a third of the radius across the ground, so a radius of 6 gives
            // 2, while its height stays 0.3.
            Assert.Equal(new Vector3(zone.radius / 3, 0.3f, zone.radius / 3), zone.wave!.LocalScale);
            Assert.Equal(["Poison"], zone.stateIds.Keys);
        }

        Poision dump = PoisionMnger.Instance.list[0];
        Survivor.AdjustStandPos(dump.pos + new Vector3(dump.radius - 2, 0, 0));
        game.Host.Step();
        Assert.True(IsPoisoned);

        // Out of the zone for 9 seconds, so the first poisoning has run out and cannot be mistaken
        // for a new one. The mask goes on before the survivor returns.
        Survivor.AdjustStandPos(SceneData.Instance.GetHostPos());
        game.Host.Run(PoisonSeconds + 1);
        Survivor.Equip(ItemDataModel.Fresh("GasMask", 1));
        Survivor.AdjustStandPos(dump.pos);
        game.Host.Run(1);
        Assert.False(IsPoisoned);
    }

    /// <summary>
    /// The radii lie just either side of the true distance of 5. Measured over the ground alone it
    /// would be 4, and both would take the survivor in.
    /// </summary>
    [Theory]
    [InlineData(5.01f, true)]
    [InlineData(4.99f, false)]
    public void A_survivor_is_inside_by_the_distance_in_all_three_axes(float radius, bool inside)
    {
        // The survivor stands 4 m off and 3 m below the centre: 5 m from it.
        Zone(Survivor.GetPos() + new Vector3(4, 3, 0), radius);
        game.Host.Step();
        Assert.Equal(inside, IsPoisoned);
    }

    [Fact]
    public void A_zone_keeps_its_state_on_a_survivor_who_stays_lets_it_run_out_once_they_leave_and_spares_the_dead()
    {
        Vector3 place = Survivor.GetPos();
        Zone(place, 3);
        // Longer than one dose lasts, so the state must have been renewed meanwhile.
        game.Host.Run(PoisonSeconds + 1);
        Assert.True(IsPoisoned);

        // 8 m from the centre of a zone of radius 3. The poison still holds after 7 seconds and is
        // gone after 9.
        Survivor.AdjustStandPos(place + new Vector3(8, 0, 0));
        game.Host.Run(PoisonSeconds - 1);
        Assert.True(IsPoisoned);
        game.Host.Run(2);
        Assert.False(IsPoisoned);

        Survivor.BeHurt(10_000, SpriteDataModel.NoAttacker);
        // A new zone is needed because the survivor died outside the first one.
        Zone(Survivor.GetPos(), 3);
        game.Host.Step(3);
        Assert.True(Survivor.IsDead);
        Assert.False(IsPoisoned);
    }

    [Fact]
    public void A_spreading_cloud_grows_at_its_speed_to_its_radius_and_takes_in_a_survivor_that_it_reaches()
    {
        var cloud = new PoisionEffect(grid: 0, Survivor.GetPos() + new Vector3(5, 0, 0), Record(radius: 10, speed: 2));
        cloud.Begin();
        game.Host.Run(1);
        // Two steps of one second at speed 2 give a radius of 4, still short of the survivor 5 m
        // away. The next two make it 8, which takes them in.
        for (int second = 0; second < 2; second++)
            cloud.Scale(1);
        Assert.Equal(4, cloud.radius);
        Assert.Equal(new Vector3(4 / 3f, 0.3f, 4 / 3f), cloud.wave!.LocalScale);
        Assert.False(IsPoisoned);

        cloud.Scale(1);
        cloud.Scale(1);
        Assert.True(IsPoisoned);
        // Three more steps would make 14, but growth stops at the record's radius of 10.
        for (int second = 0; second < 3; second++)
            cloud.Scale(1);
        Assert.Equal(10, cloud.radius);
        cloud.Release();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point that JSON needs: 5.01 written with a comma
    /// would not parse as one number. The position is a placeholder, which Zone overwrites.
    /// </summary>
    private static JsonNode Record(float radius, float speed = 0) => JsonNode.Parse(string.Create(
        CultureInfo.InvariantCulture, $$"""{ "zonePos": [0, 0, 0], "zoneRadius": {{radius}}, "zoneStateRate": { "Poison": 1 }, "speed": {{speed}} }"""))!;

    /// <summary>A zone that the world drives, as it drives its own.</summary>
    private static void Zone(Vector3 centre, float radius)
    {
        JsonNode record = Record(radius);
        record["zonePos"] = new JsonArray(centre.X, centre.Y, centre.Z);
        var zone = new Poision(record);
        zone.Start();
        PoisionMnger.Instance.list.Add(zone);
    }
}
