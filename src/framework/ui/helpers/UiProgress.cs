/*
 * Polls a caller's function on each update and copies the result to a slider, which StartProgress
 * empties and shows and ProgressOver hides.
 */
namespace FrameWork;

/// <summary>A bar that follows a function.</summary>
public sealed class UiProgress : Component
{
    [Authored] public Slider slider = null!;

    private Func<float>? getProgress;

    public void StartProgress(Func<float> getProgress)
    {
        this.getProgress = getProgress;
        slider.Value = 0;
        slider.Owner.Active = true;
    }

    public void ProgressOver() => slider.Owner.Active = false;

    protected override void Update()
    {
        // Before the first StartProgress there is no function, and the slider keeps its value.
        if (getProgress is not null)
            slider.Value = getProgress();
    }
}
