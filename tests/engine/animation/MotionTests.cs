/*
 * Checks MotionPlayer by the poses it gives three bones and by the calls it makes to hooks. State
 * builds one-second clips that slide the bones linearly along X, Layer and Animate put them in a
 * graph on the body, and After runs the host and reads a bone's X, so a position tells the clip
 * time or the mix of states. Recorder notes hook calls for the tests about order. Times add up
 * within a test, because each After continues from where the last one stopped.
 */
namespace Kavo.Engine.Tests;

public sealed class MotionTests : IDisposable
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// A frame of 1/64 second is exact in binary, so 0.25 seconds is 16 whole frames. Initialisers
    /// run from top to bottom, so the host exists before the body is created.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameSeconds = 1f / 64 };
    private readonly SceneObject body = SceneObject.Create("body");
    private readonly Transform leg, chest, arm;

    public MotionTests()
    {
        leg = new SceneObject("leg", body.Transform).Transform;
        chest = new SceneObject("chest", body.Transform).Transform;
        arm = new SceneObject("arm", chest).Transform;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 4)]
    public void A_clip_plays_at_its_speed_and_then_repeats_or_holds(bool loop, float expected)
    {
        MotionState walk = State("walk", 0, 4);
        (walk.Loop, walk.Speed) = (loop, 2);
        Animate(Layer(walk));
        leg.LocalScale = new(3);

        // At speed 2 the clip stands at 0.25 here, which gives 1. After 0.75 seconds in all it
        // would stand at 1.5: looping wraps that to 0.5 and gives 2, holding stays on the last key
        // and gives 4.
        Assert.Equal(1, After(0.125f, leg), Tolerance);
        Assert.Equal(expected, After(0.625f, leg), Tolerance);
        // The clips have no scale keys, so a scale set from elsewhere must survive.
        Assert.Equal(new(3), leg.LocalScale);
    }

    /// <summary>
    /// The pace is ground speed / (MetresPerSecond * body scale), with MetresPerSecond at 2 where
    /// madeFor is 1: 3 / 2 = 1.5, and 3 / (2 * 2) = 0.75 for a body of double size. Without a
    /// ground speed, or with MetresPerSecond at 0, it stays 1, and 100 / 2 = 50 is cut to
    /// FastestPace.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1, 1)]
    [InlineData(3f, 1, 1, 1.5f)]
    [InlineData(3f, 2, 1, 0.75f)]
    [InlineData(0f, 1, 1, 0)]
    [InlineData(100f, 1, 1, MotionPlayer.FastestPace)]
    [InlineData(3f, 1, 0, 1)]
    public void A_travelling_state_follows_the_ground_speed_at_the_body_size_and_others_keep_their_rate(
        float? groundSpeed, float bodyScale, float madeFor, float pace)
    {
        MotionState walk = State("walk", 0, 8);
        walk.MetresPerSecond = 2 * madeFor;
        MotionPlayer player = Animate(Layer(walk));
        (body.Transform.LocalScale, player.GroundSpeed) = (new(bodyScale), groundSpeed);

        Assert.Equal(pace, player.PaceOf(walk), Tolerance);
        // This product is right only while 0.25 times the pace stays within the one-second clip.
        Assert.Equal(8 * 0.25f * pace, After(0.25f, leg), Tolerance);
    }

    [Fact]
    public void A_cross_fade_mixes_both_moving_states_and_goes_on_without_a_jump_when_cut_short()
    {
        MotionPlayer player = Animate(Layer(State("walk", 0, 4), State("run", 10, 10), State("fall", -10, -10)));
        host.Run(0.25f);

        player.CrossFade("run", 0.5f);
        // Walk has moved on to 2 by the middle of the fade; had it stood still since the fade
        // began, the mix would be 5.5 instead of 6.
        Assert.Equal((2 + 10) / 2f, After(0.25f, leg), Tolerance);

        player.CrossFade("fall", 0.5f);
        // An even fade from 6 to -10 would lose 1/32 of 16 in this frame and reach 5.5, so the
        // range asks for a gentle start as well as for no jump.
        Assert.InRange(After(host.FrameSeconds, leg), 5.9f, 6);
        Assert.Equal(-10, After(0.5f, leg), Tolerance);
        Assert.False(player.IsFading(0));
    }

    [Fact]
    public void A_masked_layer_moves_only_the_upper_body_by_its_weight_and_yields_to_a_whole_body_state()
    {
        MotionState die = State("die", -1, -1);
        die.WholeBody = true;
        MotionPlayer player = Animate(Layer(State("walk", 1, 1), die), new() { States = [State("hold", 5, 5)], Mask = ["chest"] });

        // The mask names only the chest, yet the arm follows because it hangs below it. Tuple
        // parts are evaluated from left to right, so After has run before the other positions are
        // read.
        Assert.Equal((1, 5, 5), (After(0.1f, leg), chest.LocalPosition.X, arm.LocalPosition.X));
        player.SetWeight(1, 0.5f);
        // Half weight puts the arm midway between walk's 1 and hold's 5.
        Assert.Equal((3, 1), (After(0.1f, arm), leg.LocalPosition.X));
        player.Play("die");
        Assert.Equal(-1, After(0.1f, arm));
    }

    [Fact]
    public void A_layer_gains_its_weight_on_time_however_often_its_state_is_restarted()
    {
        MotionPlayer player = Animate(
            Layer(State("walk", 0, 0)), new() { States = [State("fire", 4, 4)], Weight = 0, WeightSeconds = 0.5f });
        // The clip holds 4 throughout, so restarting it every frame does not show in the pose and
        // the arm reveals the weight alone: 0.5 * 4 = 2 halfway through WeightSeconds.
        body.Add(new EveryFrame(() => player.Play("fire", 1)));

        player.SetWeight(1, 1);

        Assert.Equal(2, After(0.25f, arm), Tolerance);
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_and_is_used_once_and_hooks_hear_of_each_state_in_order()
    {
        MotionState idle = State("idle", 0, 0), strike = State("strike", 0, 1);
        idle.Transitions = [MotionTransition.When(MotionCondition.Triggered("hit"), "strike")];
        strike.Transitions = [MotionTransition.AtEnd("idle")];
        MotionPlayer player = Animate(Layer(idle, strike));
        Recorder hook = body.Add(new Recorder { States = ["strike"] });

        player.Trigger("hit");
        host.Run(0.5f);
        // Strike has no transition for this trigger, so it is kept until strike ends and idle can
        // use it. That makes two strikes; a trigger that was not used up would start a third.
        player.Trigger("hit");
        host.Run(4);

        Assert.Equal(["entered", "playing", "left", "entered", "playing", "left"], hook.Calls);
        Assert.Same(idle, player.StateOn(0));
        Assert.False(player.GetBool("hit"));
    }

    [Fact]
    public void A_state_that_a_hook_starts_is_entered_before_it_plays()
    {
        MotionPlayer player = Animate(Layer(State("draw", 0, 0), State("aim", 0, 0)));
        // This hook changes the state from inside its own entered call, and the recorder for "aim"
        // must still hear "entered" first.
        body.Add(new Recorder { States = ["draw"], Entered = () => player.Play("aim") });
        Recorder hook = body.Add(new Recorder { States = ["aim"] });

        host.Step(3);

        Assert.Equal(["entered", "playing"], hook.Calls);
    }

    [Fact]
    public void A_body_that_a_hook_switches_off_stays_silent_and_comes_back_afresh()
    {
        MotionPlayer player = Animate(Layer(State("idle", 0, 4), State("die", 9, 9)));
        Recorder idle = body.Add(new Recorder { States = ["idle"] });
        // Switching the body off in the middle of a hook call must still deliver "left", and must
        // not let idle start during the two seconds that follow.
        Recorder die = body.Add(new Recorder { States = ["die"], Playing = () => body.Active = false });
        player.Set("wounded", true);
        player.Play("die");

        host.Run(2);
        Assert.Equal(["entered", "playing", "left"], die.Calls);
        Assert.Empty(idle.Calls);

        body.Active = true;
        // The player begins again with its first state at time zero, not with "die", and forgets
        // the values set before.
        Assert.Equal(1, After(0.25f, leg), Tolerance);
        Assert.Equal(["entered", "playing"], idle.Calls);
        Assert.False(player.GetBool("wounded"));
    }

    [Fact]
    public void A_state_chosen_while_the_body_is_switched_off_starts_when_it_is_switched_on()
    {
        MotionPlayer player = Animate(Layer(State("idle", 0, 0), State("rise", 0, 4)));
        body.Active = false;
        // The choice is remembered, but its time counts only from the switching on: after 0.25
        // seconds the leg stands at 1, not at the end of the clip.
        player.Play("rise");
        host.Run(2);

        body.Active = true;

        Assert.Equal(1, After(0.25f, leg), Tolerance);
    }

    private static MotionLayer Layer(params MotionState[] states) => new() { States = states };

    /// <summary>Slides every bone along X in one second.</summary>
    private static MotionState State(string name, float from, float to)
    {
        BoneTrack Slide(string bone) => new(bone, [0, 1], [new(from, 0, 0), new(to, 0, 0)], [], []);

        return new() { Name = name, Clip = new() { Seconds = 1, Tracks = [Slide("leg"), Slide("chest"), Slide("arm")] } };
    }

    private MotionPlayer Animate(params MotionLayer[] layers) => body.Add(new MotionPlayer { Graph = new() { Layers = layers } });

    private float After(float seconds, Transform bone)
    {
        host.Run(seconds);
        return bone.LocalPosition.X;
    }

    private sealed class EveryFrame(Action act) : Component
    {
        protected override void Update() => act();
    }

    /// <summary>Notes a run of frames in a state as one call.</summary>
    private sealed class Recorder : MotionHook
    {
        public List<string> Calls { get; } = [];
        public Action? Entered { get; init; }
        public Action? Playing { get; init; }

        protected override void WhenEntered(MotionPlayer player)
        {
            Calls.Add("entered");
            Entered?.Invoke();
        }

        protected override void WhilePlaying(MotionPlayer player, float progress)
        {
            // The pattern fails on an empty list too, so "playing" without an earlier "entered"
            // would show up. The callback below still runs on every frame.
            if (Calls is not [.., "playing"])
                Calls.Add("playing");
            Playing?.Invoke();
        }

        protected override void WhenLeft(MotionPlayer player) => Calls.Add("left");
    }
}
