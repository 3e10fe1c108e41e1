using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>The keys in this frame. A key that went down and up within the frame was pressed and released, and is not held.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> held = [];
    private static readonly HashSet<Key> pressed = [];
    private static readonly HashSet<Key> released = [];
    private static readonly List<Keystroke> strokes = [];

    /// <summary>Set while a text field is edited. Keys then arrive as <see cref="Strokes"/> and, but for Escape, press nothing.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>What was typed in this frame, in order and with the repeats of a held key.</summary>
    public static ReadOnlySpan<Keystroke> Strokes => CollectionsMarshal.AsSpan(strokes);

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        strokes.Clear();
    }

    internal static void Press(Key key)
    {
        if (IsTyping && key != Key.Escape)
            strokes.Add(new Keystroke(key));
        else if (held.Add(key))
            pressed.Add(key);
    }

    internal static void Repeat(Key key) => Type(new Keystroke(key));

    internal static void Type(Keystroke stroke)
    {
        if (IsTyping)
            strokes.Add(stroke);
    }

    internal static void Release(Key key)
    {
        if (held.Remove(key))
            released.Add(key);
    }

    internal static void ReleaseAll()
    {
        released.UnionWith(held);
        held.Clear();
    }

    internal static void Reset()
    {
        BeginFrame();
        held.Clear();
        IsTyping = false;
    }
}
