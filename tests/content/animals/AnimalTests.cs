/*
 * Holds the valley's animals to the numbers in animals.json. The theory builds each body and
 * compares its motion graph, meshes and layers with the record of the same name; the other test
 * takes the locations laid in the valley and checks their number, hours, ground and distances.
 * Both read the one parsed file, whose keys also decide which locations count as animals.
 */
using System.IO;
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class AnimalTests
{
    private static readonly JsonNode Records = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, "tables/Npc/animals.json")))!;

    public static TheoryData<string, Func<SceneObject>, float, float> Animals => new()
    {
        { "Wolf", Wolf.Avatar, Wolf.TrotMetresPerSecond, Wolf.GallopMetresPerSecond },
        { "Deer", Deer.Avatar, Deer.WalkMetresPerSecond, Deer.BoundMetresPerSecond },
        { "Goat", Goat.Avatar, Goat.WalkMetresPerSecond, Goat.TrotMetresPerSecond },
        { "Rabbit", Rabbit.Avatar, Rabbit.HopMetresPerSecond, Rabbit.DashMetresPerSecond },
        { "Hen", Hen.Avatar, Hen.WaddleMetresPerSecond, Hen.RunMetresPerSecond },
    };

    [Theory]
    [MemberData(nameof(Animals))]
    public void A_body_has_every_action_the_rules_play_at_the_speeds_of_its_record(string tid, Func<SceneObject> body, float walk, float run)
    {
        var record = new MonsterCfg(Records[tid]!);
        SceneObject avatar = body();
        // ToDictionary throws on a repeated name, so this also holds the first layer to one state
        // per name.
        Dictionary<string, MotionState> states = avatar.Get<MotionPlayer>()!.Graph.Layers[0].States.ToDictionary(state => state.Name);

        Assert.Equal(tid, record.model);
        // The products must equal the body's constants with no tolerance: at a model scale of 0.5,
        // a configured speed of 3 stands for 1.5 m/s.
        Assert.Equal((walk, run), (record.walkSpeed * record.modelScale, record.runSpeed * record.modelScale));
        Assert.Equal((walk, run), (states["walk"].MetresPerSecond, states["run"].MetresPerSecond));
        Assert.All(states.Values.Where(state => state.Name is not ("walk" or "run")), state => Assert.Equal(0, state.MetresPerSecond));
        Assert.All(new[] { "stand", "walk", "run" }, name => Assert.True(states[name].Loop, name));
        Assert.All(new[] { "attack", "hit", "eat", "death" }, name => Assert.False(states[name].Loop, name));
        Assert.All(new[] { "attack", "hit" }, name => Assert.Equal("stand", Assert.Single(states[name].Transitions).To));
        Assert.Empty(states["death"].Transitions);
        // The blow keeps 0.1 s from both ends of the clip: an attack of 0.8 s allows 0.1 to 0.7.
        Assert.InRange(record.hitTime, 0.1f, states["attack"].Seconds - 0.1f);
        Assert.InRange(avatar.GetAllBelow<SkinnedView>().Sum(view => view.Mesh!.Indices.Length / 3), 300, 3000);
        Assert.Equal(Const.LAYER_MONSTER, avatar.Layer);
        Assert.All(avatar.GetAllBelow<SkinnedView>(), view => Assert.Equal(Const.LAYER_MONSTER, view.Owner.Layer));
    }

    [Fact]
    public void Animals_live_on_open_ground_where_wolves_keep_off_the_wreck_and_grazers_see_weeds()
    {
        PosConfig positions = Valley.Instance.Positions;
        // A location whose tid has no record here gives null and drops out.
        MonsterLoc[] homes = [.. positions.monsterLocs.Where(loc => Records[loc.tid] is not null)];
        Vector3[] weeds = [.. positions.itemLocs.Where(loc => loc.tid == "Weeds").Select(loc => loc.pos)];

        Assert.InRange(homes.Length, 80, 110);
        Assert.Equal(["Deer", "Goat", "Hen", "Rabbit", "Wolf"], homes.Select(home => home.tid).Distinct().Order());
        // Order sorts by TimeNode's own values, so the expected list must stand in that order, and
        // each hour needs at least one home.
        Assert.Equal([TimeNode.NONE, TimeNode.DAY, TimeNode.DUSK, TimeNode.NIGHT, TimeNode.DAWN], homes.Select(home => home.time).Distinct().Order());
        Assert.All(homes, home => Assert.True(Land.IsOpen(home.pos) && home.radius <= 10, $"{home.tid} at {home.pos}"));
        Assert.All(homes.Where(home => home.tid == "Wolf"), wolf => Assert.True(Place.Wreck.DistanceTo(wolf.pos) > 60, $"a wolf at {wolf.pos}"));
        Assert.All(homes.Where(home => new MonsterCfg(Records[home.tid]!).ai == 2), grazer =>
        {
            // The 5 m are a margin inside the sight: with a range of 20, some weed must lie less
            // than 15 m away.
            float sight = new MonsterCfg(Records[grazer.tid]!).sightRange;
            Assert.Contains(weeds, weed => Vector3.Distance(weed, grazer.pos) < sight - 5);
        });
    }
}
