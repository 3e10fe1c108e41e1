/*
 * Turns a finger's pull, or the held movement keys, into a direction raised through move. A press
 * centres the stick under the finger, drags update movDir, and Update raises it each frame, even
 * while the finger rests. Release puts the stick back where it was authored. The keys are read
 * only while no finger holds the stick.
 */
namespace FrameWork;

/// <summary>A stick that appears under the finger and reports a unit direction every frame. W, A, S and D do the same.</summary>
public sealed class JoyStick : Component, IPressTarget, IDragTarget
{
    private const float LeastPull = 0.00001f;

    /// <summary>
    /// Paired by index with movDirs, so both arrays must keep the same order.
    /// </summary>
    private static readonly Key[] movKeys = [Key.W, Key.S, Key.A, Key.D];
    private static readonly Vector3[] movDirs = [Vector3.Forward, -Vector3.Forward, -Vector3.Right, Vector3.Right];

    /// <summary>The base and the knob, both anchored to the pivot of the touch area.</summary>
    [Authored] public Frame stickAreaRectT = null!;
    [Authored] public Frame stickTouchRectT = null!;

    [Authored] public float stickAreaRadius = 60;
    [Authored] public Signal<Vector3> move = new();

    public Action? onStickStart;
    public Action? onStickEnd;

    private Frame rectT = null!;
    private Vector2 mStickPos;
    private Vector2 mStickStartPos;
    private Vector3 movDir;
    private int finger;

    /// <summary>Whether a finger holds the stick.</summary>
    public bool isUse { get; private set; }

    void IPressTarget.Pressed(PointerEvent pointer) => OnPointerDown(pointer);

    void IPressTarget.Released(PointerEvent pointer) => OnPointerUp(pointer);

    void IDragTarget.Dragged(PointerEvent pointer) => OnTouchDrag(pointer);

    protected override void WhenCreated() => (rectT, mStickStartPos) = (Owner.GetOrAdd<Frame>(), stickAreaRectT.Offset);

    protected override void Update()
    {
        if (isUse)
        {
            move.Raise(movDir);
            return;
        }

        (Vector3 sum, bool anyHeld, bool anyReleased) = (Vector3.Zero, false, false);
        for (int i = 0; i < movKeys.Length; i++)
        {
            bool held = Keyboard.IsHeld(movKeys[i]);
            sum += held ? movDirs[i] : Vector3.Zero;
            anyHeld |= held;
            anyReleased |= Keyboard.WasReleased(movKeys[i]);
        }

        // Opposite keys cancel out and raise nothing, and two keys at right angles still give
        // length 1, not 1.41. The end is reported only when the last held key is let go.
        if (sum != Vector3.Zero)
            move.Raise(sum.Normalized());
        else if (anyReleased && !anyHeld)
            onStickEnd?.Invoke();
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        // How far the base may move from the middle and stay inside the area: 400 by 300 with a
        // base of 120 by 120 gives 140 by 90. The floor of zero keeps the clamp's bounds in order
        // when the base is larger than the area.
        Vector2 room = Vector2.Max(rectT.Size - stickAreaRectT.Size, Vector2.Zero) / 2;
        (isUse, finger) = (true, pointer.Finger);
        SetStickPos(Vector2.Clamp(rectT.ScreenToLocal(pointer.Position), -room, room));
        onStickStart?.Invoke();
    }

    private void OnTouchDrag(PointerEvent pointer)
    {
        // Other fingers on the area must not steer the stick.
        if (isUse && pointer.Finger == finger)
            movDir = DragStickTo(rectT.ScreenToLocal(pointer.Position));
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        if (!isUse || pointer.Finger != finger)
            return;

        isUse = false;
        SetStickPos(mStickStartPos);
        onStickEnd?.Invoke();
    }

    private void SetStickPos(Vector2 pos) => stickAreaRectT.Offset = stickTouchRectT.Offset = mStickPos = pos;

    /// <summary>
    /// The knob stops at the radius, but the direction has unit length however small the pull. With
    /// radius 60, a pull of (90, 120) is 150 long, puts the knob at (36, 48) from the centre and
    /// returns (0.6, 0, 0.8). A pull of almost nothing returns zero, which avoids dividing by zero.
    /// </summary>
    private Vector3 DragStickTo(Vector2 stickTo)
    {
        Vector2 pull = stickTo - mStickPos;
        float length = pull.Length();
        stickTouchRectT.Offset = length > stickAreaRadius ? mStickPos + pull / length * stickAreaRadius : stickTo;
        return length > LeastPull ? new Vector3(pull.X, 0, pull.Y) / length : Vector3.Zero;
    }
}
