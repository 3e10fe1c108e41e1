using FrameWork;

namespace KavoGame;

/// <summary>
/// Where the tips rise: above the shortcut bar, or, while a dialog is brought to the front, in the strip at the top of the
/// screen, which the dialogs keep clear of and which holds one tip. A tip then says what the dialog did without lying
/// over it, and what it would lie over there is hidden while tips are up.
/// </summary>
public sealed class TipPlace : Component
{
    /// <summary>From the middle of the screen's bottom edge, in canvas units.</summary>
    [Authored] public Vector2 low;

    /// <summary>From the middle of the screen's top edge, in canvas units.</summary>
    [Authored] public Vector2 high;

    /// <summary>What lies in the strip at the top; null for nothing.</summary>
    [Authored] public SceneObject? covers;

    /// <summary>Whether the tips are at the top; they start above the bar, where the layout puts them.</summary>
    public bool isHigh { get; private set; }

    public void Raise(bool up)
    {
        bool covered = up && BubbleText.Instance.Exists() && BubbleText.Instance.IsShowing;
        if (covers is not null && covers.Active == covered)
            covers.Active = !covered;
        if (up == isHigh)
            return;

        isHigh = up;

        // The strip at the top holds one tip: a newer one takes the place of the one before.
        foreach (BubbleItem stack in Owner.GetAllBelow<BubbleItem>(includeInactive: true))
            stack.mostShown = up ? 1 : 0;
        Vector2 edge = up ? new(0.5f, 1) : new(0.5f, 0);
        Frame frame = Owner.Get<Frame>()!;
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.Offset) = (edge, edge, edge, up ? high : low);
    }
}
