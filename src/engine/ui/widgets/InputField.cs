/*
 * The static focused field lets one field at most have the keyboard, and the HasFocus setter keeps
 * it in step with Keyboard.IsTyping. Update first settles the focus from presses and Escape, then
 * types the frame's strokes. Changes of text or focus end in Show, which rewrites the label.
 */
using System.Text;

namespace Kavo.Engine;

/// <summary>A line that is typed at its end. A click takes the keyboard; Escape or a press elsewhere gives it back.</summary>
public sealed class InputField : Widget
{
    private const string Caret = "|";

    private static InputField? focused;

    [Authored] public Label Label { get; set; } = null!;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    [Authored] public Signal<string> Submitted { get; private set; } = new();

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public bool HasFocus
    {
        get => focused == this;
        set
        {
            // Also keeps a field without focus from taking it away from another when set to false.
            if (value == HasFocus)
                return;

            InputField? before = focused;
            (focused, Keyboard.IsTyping) = (value ? this : null, value);
            // Shown only after focused has changed, so that the field that lost it drops its
            // caret.
            before?.Show();
            Show();
        }
    }

    public override void Pressed(PointerEvent pointer) => HasFocus = Interactable;

    protected internal override void Update()
    {
        foreach (FingerEvent happened in Fingers.Events)
        {
            if (HasFocus && happened.Phase == FingerPhase.Pressed)
                HasFocus = Owner.GetOrAdd<Frame>().ScreenRect.Contains(happened.Position);
        }
        // Comes before the typing, so strokes made in the same frame as Escape are dropped.
        HasFocus &= !Keyboard.WasPressed(Key.Escape);
        foreach (Keystroke stroke in HasFocus ? Keyboard.Strokes : [])
            Type(stroke);
    }

    protected override void WhenDisabled() => HasFocus = false;

    private void Type(Keystroke stroke)
    {
        // Gives the last letter's length in chars, so Backspace removes a surrogate pair whole,
        // and nothing from an empty text.
        Rune.DecodeLastFromUtf16(Text, out _, out int lastLetter);
        Text = stroke.Key == Key.Backspace ? Text[..^lastLetter] : Text + stroke.Text;
        if (stroke.Key == Key.Enter)
            Submitted.Raise(Text);
    }

    private void Show() => Label.Text = HasFocus ? Text + Caret : Text;
}
