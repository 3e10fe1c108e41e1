/*
 * Shows bubbles from a pool of template copies and animates them by age. Add takes a free copy and
 * appends it to mList, so the list runs from oldest to newest. Update walks it from the newest
 * back, places each bubble by the curves and keeps it clear of the newer one before it. Retire
 * hides a finished bubble and returns it to the pool.
 */
namespace FrameWork;

/// <summary>A stack of bubbles. Each follows the curves of its age, and is pushed on by the newer ones.</summary>
public sealed class BubbleItem : Component
{
    private const float LeastScale = 0.001f;
    private const float GapUnits = 10;

    [Authored] public ItemType itemType;
    [Authored] public bool isPushUp = true;
    [Authored] public SceneObject? template;
    [Authored] public int initCount = 3;

    /// <summary>The least seconds between two bubbles.</summary>
    [Authored] public float period = 0.5f;

    [Authored] public float offsetScale = 1;

    /// <summary>The most bubbles shown at once, 0 for any number. Beyond it the oldest goes at once, which a stack with room for one needs.</summary>
    [Authored] public int mostShown;

    [Authored] public Curve offsetXCurve = Curve.Smooth((0, 0), (3, 15));
    [Authored] public Curve offsetYCurve = Curve.Smooth((0, 0), (3, 15));
    [Authored] public Curve alphaCurve = Curve.Smooth((1, 1), (3, 0));
    [Authored] public Curve scaleCurve = Curve.Smooth((0, 0), (0.25f, 1));

    private readonly List<Entry> mList = [];
    private readonly Stack<BubbleItemCfg> mUnused = [];
    private float totalEnd;

    public enum ItemType
    {
        LABEL,
        ICON,
        LABEL_ICON,
    }

    public float GetEndTime() => totalEnd;

    /// <summary>Shows a bubble now; null if there is none to show it in.</summary>
    public BubbleItemCfg? Add(string param, float stayDuration)
    {
        // Makes a copy only when the pool is empty. Without a template nothing is made, and the
        // TryPop below fails.
        Reserve(mUnused.Count == 0 ? 1 : 0);
        if (!mUnused.TryPop(out BubbleItemCfg? cfg))
            return null;

        mList.Add(new Entry(Clock.Seconds, stayDuration, cfg));
        cfg.Owner.Active = true;
        // A reused copy still has the scale of its last showing, so it is shrunk until Update
        // applies the curve.
        cfg.SetLocalScale(LeastScale);
        if (itemType == ItemType.LABEL && !string.IsNullOrEmpty(param))
            cfg.SetText(param);
        return cfg;
    }

    public void Reserve(int count)
    {
        for (int i = 0; i < count && template is not null; i++)
            mUnused.Push(template.Spawn(Transform).GetOrAdd<BubbleItemCfg>());
    }

    protected override void WhenCreated()
    {
        template?.Active = false;
        // The longest curve sets the lifetime: with the default curves it is 3 seconds, so a
        // bubble with a stay of 2 is retired once its age passes 5. BubbleText also relies on this
        // value to time the removal of a stack.
        totalEnd = new[] { offsetXCurve, offsetYCurve, alphaCurve, scaleCurve }.Max(curve => curve.EndTime);
        Reserve(initCount);
    }

    protected override void Update()
    {
        while (mostShown > 0 && mList.Count > mostShown)
            Retire(0);

        float limit = isPushUp ? float.NegativeInfinity : float.PositiveInfinity;
        for (int i = mList.Count - 1; i >= 0; i--)
        {
            (double time, float stay, BubbleItemCfg cfg) = mList[i];
            float age = (float)(Clock.Seconds - time);
            if (age - stay > totalEnd)
            {
                // Going backwards, the removal shifts only entries that were already handled.
                Retire(i);
                continue;
            }

            // The newest bubble meets an infinite limit and follows its curve freely. If it is at
            // 0 and 30 high, with offsetScale 1, the next older one is held at 40 or above when
            // pushing up, or at -40 or below otherwise.
            float y = isPushUp ? MathF.Max(limit, offsetYCurve.At(age)) : MathF.Min(limit, offsetYCurve.At(age));
            cfg.SetAlpha(alphaCurve.At(age));
            cfg.SetLocalScale(MathF.Max(scaleCurve.At(age), LeastScale));
            cfg.SetLocalPos(new Vector2(offsetXCurve.At(age), y));
            // The height includes the current scale, so the gap widens smoothly as a new bubble
            // grows.
            float gap = MathF.Round(cfg.GetLocalHeight()) * offsetScale + GapUnits;
            limit = isPushUp ? y + gap : y - gap;
        }
    }

    private void Retire(int index)
    {
        BubbleItemCfg cfg = mList[index].cfg;
        cfg.Owner.Active = false;
        mUnused.Push(cfg);
        mList.RemoveAt(index);
    }

    private readonly record struct Entry(double time, float stay, BubbleItemCfg cfg);
}
