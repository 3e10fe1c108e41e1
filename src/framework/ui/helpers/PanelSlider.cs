/*
 * Tweens a panel's horizontal offset between its resting place and one panel width to either side.
 * Play turns the kind of slide into a start and an end, raises the top mask, and at the end lowers
 * it before calling the handler.
 */
namespace FrameWork;

/// <summary>Slides a panel in or out sideways. No touch reaches the interface meanwhile.</summary>
public sealed class PanelSlider : Component
{
    private const float SlideSeconds = 0.5f;

    [Authored] public AniType testType;

    public enum AniType
    {
        NONE,
        SHOW_MOVE_LEFT,
        SHOW_MOVE_RIGHT,
        HIDE_MOVE_LEFT,
        HIDE_MOVE_RIGHT,
    }

    public void Play(AniType aniType, Action? handler)
    {
        (int from, int to) = aniType switch
        {
            AniType.SHOW_MOVE_LEFT => (1, 0),
            AniType.SHOW_MOVE_RIGHT => (-1, 0),
            AniType.HIDE_MOVE_LEFT => (0, -1),
            AniType.HIDE_MOVE_RIGHT => (0, 1),
            _ => (0, 0),
        };
        // NONE gives equal ends and stops here, with the mask unraised and the handler not called.
        if (from == to)
            return;

        Frame panel = Owner.GetOrAdd<Frame>();
        float width = panel.Size.X;
        Global.Instance.UiTopMask?.Active = true;
        // The ends count in panel widths: at width 300, SHOW_MOVE_LEFT runs the offset from 300 to
        // 0.
        Tween.Start(Owner, SlideSeconds, t => panel.Offset = new Vector2(width * float.Lerp(from, to, t), 0), Easing.InQuart, () =>
        {
            Global.Instance.UiTopMask?.Active = false;
            handler?.Invoke();
        });
    }

    public void Test() => Play(testType, null);
}
