namespace Kavo.Engine;

/// <summary>One step of typing: either text, as the user's layout or input method made it, or a key such as Backspace.</summary>
public readonly record struct Keystroke(Key Key, string Text = "");
