namespace Kavo.Engine;

// Whole actions of a player, each of which steps the frames that it takes. Their single steps are in InputQueue.
public sealed partial class HeadlessHost
{
    /// <summary>Lower ids are left to the caller, who may keep a thumb down meanwhile.</summary>
    private const int FirstOwnFingerId = 100;

    public void Tap(Key key) => Hold(key, FrameSeconds);

    public void Hold(Key key, float seconds)
    {
        InputQueue.PressKey(key);
        Run(seconds);
        InputQueue.ReleaseKey(key);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.Type(text);
        Step();
    }

    public void Tap(Vector2 position) => Drag(position, position, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 10) => Sweep(frames, (from, to));

    /// <summary>Moves two fingers from one distance between them to another, in pixels.</summary>
    public void Pinch(Vector2 center, float fromGap, float toGap, int frames = 10)
    {
        Vector2 from = new(fromGap / 2, 0), to = new(toGap / 2, 0);
        Sweep(frames, (center - from, center - to), (center + from, center + to));
    }

    public void TurnWheel(Vector2 position, float notches)
    {
        InputQueue.Hover(position);
        InputQueue.TurnWheel(notches);
        Step();
    }

    /// <summary>Presses one finger for each line, moves them along together and lifts them.</summary>
    private void Sweep(int frames, params ReadOnlySpan<(Vector2 From, Vector2 To)> lines)
    {
        for (int i = 0; i < lines.Length; i++)
            InputQueue.PressFinger(FirstOwnFingerId + i, lines[i].From);
        Step();

        for (int frame = 1; frame <= frames; frame++)
        {
            for (int i = 0; i < lines.Length; i++)
                InputQueue.MoveFinger(FirstOwnFingerId + i, Vector2.Lerp(lines[i].From, lines[i].To, (float)frame / frames));
            Step();
        }

        for (int i = 0; i < lines.Length; i++)
            InputQueue.LiftFinger(FirstOwnFingerId + i);
        Step();
    }
}
