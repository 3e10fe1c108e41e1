namespace FrameWork;

/// <summary>The parts of one bubble that its stack drives. Any may be missing.</summary>
public sealed class BubbleItemCfg : Component
{
    [Authored] public Label? lable;
    [Authored] public Frame? baseTrans;
    [Authored] public Fader? canvasGroup;

    public void SetText(string text) => lable?.Text = text;

    public void SetLocalPos(Vector2 position) => baseTrans?.Place = position;

    public void SetLocalScale(float scale) => baseTrans?.Transform.LocalScale = new Vector3(scale);

    public void SetAlpha(float alpha) => canvasGroup?.Opacity = alpha;

    public float GetLocalHeight() => baseTrans is null ? 0 : baseTrans.Size.Y * baseTrans.Transform.LocalScale.Y;
}
