/*
 * Checks how queued input becomes the state of keys, fingers and gestures for a frame. The tests
 * put events into InputQueue, or let the host act out a drag, pinch or wheel turn, and a host.Step
 * then makes them visible in Keyboard and Fingers. These are static, so each test has a host of
 * its own, disposed of at the end.
 */
namespace Kavo.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_key_and_a_click_shorter_than_a_frame_count_for_one_frame()
    {
        InputQueue.PressKey(Key.F);
        InputQueue.ReleaseKey(Key.F);
        for (int click = 0; click < 2; click++)
        {
            InputQueue.PressFinger(Finger.MouseId, new(10, 20));
            InputQueue.LiftFinger(Finger.MouseId);
        }

        host.Step();
        // Pressed and released are both reported for the frame, while held is already false.
        Assert.Equal((true, true, false), StateOf(Key.F));
        // The second click in the same place counts as tap 2; lifting carries no taps.
        Assert.Equal(
            [(FingerPhase.Pressed, 1), (FingerPhase.Lifted, 0), (FingerPhase.Pressed, 2), (FingerPhase.Lifted, 0)],
            Fingers.Events.ToArray().Select(e => (e.Phase, e.Taps)));

        host.Step();
        Assert.Equal((false, false, false), StateOf(Key.F));
        Assert.True(Fingers.Events.IsEmpty);
    }

    [Fact]
    public void Losing_the_focus_releases_keys_and_cancels_fingers()
    {
        InputQueue.PressKey(Key.W);
        InputQueue.PressFinger(1, new(10, 20));
        // The first frame reports the press; after the second only the held state is left.
        host.Step(2);
        Assert.Equal((false, false, true), StateOf(Key.W));

        MainLoop.SetBackground(true);
        // The lift arrives after the focus is lost, so the finger must end as cancelled, once, and
        // not as lifted.
        InputQueue.LiftFinger(1);
        host.Step();

        Assert.Equal((false, true, false), StateOf(Key.W));
        Assert.Equal([new FingerEvent(FingerPhase.Cancelled, 1, new(10, 20))], Fingers.Events.ToArray());
        Assert.True(Fingers.Down.IsEmpty);
    }

    [Fact]
    public void Typing_arrives_in_order_and_presses_no_key_but_escape()
    {
        Keyboard.IsTyping = true;
        InputQueue.PressKey(Key.W);
        InputQueue.Type("ц");
        InputQueue.RepeatKey(Key.Backspace);
        InputQueue.PressKey(Key.Escape);
        host.Step();

        // While typing, W gives a stroke but isn't held. Escape is the other way round: a press,
        // and no stroke.
        Assert.Equal([new(Key.W), new(Key.None, "ц"), new Keystroke(Key.Backspace)], Keyboard.Strokes.ToArray());
        Assert.False(Keyboard.IsHeld(Key.W));
        Assert.True(Keyboard.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_drag_reports_its_whole_way_even_after_a_listener_that_fails()
    {
        Vector2 way = default;
        // Added first, since an exception in a plain event call would keep the later listeners
        // from running.
        Gestures.Dragged += _ => throw new InvalidOperationException();
        Gestures.Dragged += finger => way += finger.Movement;
        Gestures.Pinched += _ => Assert.Fail("One finger doesn't pinch.");

        host.Drag(new(100, 100), new(180, 60), frames: 4);

        Assert.Equal(new Vector2(80, -40), way);
        // One error for each of the four frames, so the failing listener stays subscribed and is
        // reported every time.
        Assert.Equal(4, host.TakeErrors().Count);
    }

    [Fact]
    public void Spreading_fingers_and_turning_the_wheel_pinch()
    {
        float scale = 1;
        Gestures.Pinched += step => scale *= step;

        host.Pinch(new(600, 300), fromGap: 100, toGap: 300);
        // The steps multiply up to the ratio of the gaps, 300 to 100.
        Assert.Equal(3, scale, 0.001);

        host.TurnWheel(new(600, 300), notches: -1);
        Assert.InRange(scale, 2, 2.9);

        // A gap of zero would make that ratio infinite, so the steps must leave it out or bound
        // it.
        host.Pinch(new(600, 300), fromGap: 0, toGap: 100);
        Assert.True(float.IsFinite(scale));
    }

    private static (bool Pressed, bool Released, bool Held) StateOf(Key key) =>
        (Keyboard.WasPressed(key), Keyboard.WasReleased(key), Keyboard.IsHeld(key));
}
