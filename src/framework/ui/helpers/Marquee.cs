namespace FrameWork;

/// <summary>Runs a text once through its frame, from right to left.</summary>
public sealed class Marquee : Component
{
    [Authored] public Label text = null!;

    /// <summary>Characters a second.</summary>
    [Authored] public float speed = 20;

    private Tween? run;

    public void DoMarquee(string txt)
    {
        float from = Owner.GetOrAdd<Frame>().Size.X, to = -Utils.GetTextLength(txt, text);
        Owner.Active = true;
        text.Text = txt;
        run?.Stop();
        run = Tween.Start(Owner, txt.Length / speed, t => text.Frame.Place = new(float.Lerp(from, to, t), 0), done: () => Owner.Active = false);
    }
}
