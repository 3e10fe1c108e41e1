/*
 * Checks that the bodies of zombies and traders fit their records in the Npc table, and that their
 * gaits don't slide. One name picks both the builder in Bodies and the record. Clip names, loops
 * and the bite are read from the motion graph, while the speeds are measured: GroundSpeed plays a
 * gait on the body and follows its right foot. The survivor joins only the test that needs no
 * record.
 */
using System.Text.Json.Nodes;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class MonsterBodyTests
{
    private static readonly JsonObject Records = new TableSources(Repository.ContentFolder)["Npc"];

    private static readonly Dictionary<string, Func<SceneObject>> Bodies = new()
    {
        ["Zombie1"] = Zombies.Zombie1,
        ["Zombie2"] = Zombies.Zombie2,
        ["Zombie3"] = Zombies.Zombie3,
        ["Zombie4"] = Zombies.Zombie4,
        ["Trader1"] = Traders.Trader1,
        ["Trader2"] = Traders.Trader2,
    };

    public static TheoryData<string> Kinds => [.. Bodies.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_body_has_every_clip_its_rules_play_and_bites_inside_its_attack(string tid)
    {
        SceneObject body = Bodies[tid]();
        MotionState[] states = body.Get<MotionPlayer>()!.Graph.Layers[0].States;
        // Fails on a missing name and also on a name that two states share.
        MotionState State(string name) => Assert.Single(states, state => state.Name == name);

        Assert.Equal(Const.LAYER_MONSTER, body.Layer);
        Assert.All(body.GetAllBelow<SkinnedView>(), view => Assert.Equal(Const.LAYER_MONSTER, view.Owner.Layer));
        Assert.NotNull(body.Get<SpriteConfig>()!.bodyCollider);
        Assert.All(new[] { "stand", "walk", "run" }, gait => Assert.True(State(gait).Loop, gait));
        Assert.All(new[] { "attack", "hit", "eat", "death" }, once => Assert.False(State(once).Loop, once));
        Assert.All(new[] { "attack", "hit" }, reaction => Assert.Equal("stand", Assert.Single(State(reaction).Transitions).To));
        Assert.Empty(State("death").Transitions);

        // The bite comes after a wind-up and leaves time for the follow-through.
        float bite = (float)Records[tid]!["hitTime"]!;
        // An attack of 1.2 s allows a bite from 0.25 to 0.9 s.
        Assert.InRange(bite, 0.25f, State("attack").Seconds - 0.3f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Feet_stay_put_at_the_speeds_in_the_record(string tid)
    {
        JsonNode record = Records[tid]!;
        float scale = (float)record["ScaleRatio"]!;
        SceneObject body = Bodies[tid]();

        // The foot is measured on the unscaled body, so its speed is multiplied by the record's
        // scale first. The tolerance grows with the speed: 0.09 m/s at 1.5 m/s.
        Assert.Equal((float)record["wanderSpeed"]!, scale * GroundSpeed(body, "walk"), tolerance: 0.06f * (float)record["wanderSpeed"]!);
        Assert.Equal((float)record["followSpeed"]!, scale * GroundSpeed(body, "run"), tolerance: 0.06f * (float)record["followSpeed"]!);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Only_the_walk_and_the_run_travel_each_at_the_speed_its_feet_are_made_for(string model)
    {
        SceneObject body = model == "Male" ? Survivor.Male() : Bodies[model]();
        MotionGraph graph = body.Get<MotionPlayer>()!.Graph;

        // Looks through all layers and keeps repeats, so a second moving state fails even if it is
        // called walk or run.
        Assert.Equal(["run", "walk"], graph.Layers.SelectMany(layer => layer.States).Where(state => state.MetresPerSecond > 0).Select(state => state.Name).Order());
        Assert.All(new[] { "walk", "run" }, gait =>
            Assert.Equal(GroundSpeed(body, gait), graph.Find(gait)!.MetresPerSecond, tolerance: 0.06f * graph.Find(gait)!.MetresPerSecond));
    }

    public static TheoryData<string> Figures => [.. Bodies.Keys, "Male"];

    /// <summary>How fast a foot moves back while it is flat on the ground, which is how fast the body must move on.</summary>
    private static float GroundSpeed(SceneObject body, string gait)
    {
        const int Samples = 240;
        MotionClip clip = body.Get<MotionPlayer>()!.Graph.Find(gait)!.Clip!;
        Transform foot = body.Transform.Find("hips/thigh_right/shin_right/foot_right")!;
        // The foot is read straight after each pose, because the next pose moves it. Sample 120 of
        // 240 is the middle of the clip, and the last one stops a step short of its end.
        Vector3[] at = [.. Enumerable.Range(0, Samples).Select(i =>
        {
            clip.Pose(body.Transform, clip.Seconds * i / Samples);
            return foot.Position;
        })];

        float lowest = at.Min(point => point.Y);
        List<float> speeds = [];
        for (int i = 1; i < Samples; i++)
        {
            // Both samples must lie within 5 mm of the lowest point, which leaves out the swing.
            // In a clip of 1.2 s a step lasts 0.005 s, so a foot that goes back 7.5 mm gives 1.5
            // m/s.
            if (at[i].Y < lowest + 0.005f && at[i - 1].Y < lowest + 0.005f)
                speeds.Add((at[i - 1].Z - at[i].Z) / (clip.Seconds / Samples));
        }
        // The median keeps a few odd steps at landing and lift-off from shifting the result. With
        // no flat step at all, ElementAt throws and the test fails.
        return speeds.Order().ElementAt(speeds.Count / 2);
    }
}
