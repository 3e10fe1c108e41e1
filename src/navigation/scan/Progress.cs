namespace FrameWork.PathFinding;

/// <summary>How far a scan has come, from 0 to 1, and what it is doing.</summary>
public readonly record struct Progress(float progress, string description)
{
    /// <summary>The same step as seen by a larger job, of which it is the stretch between two marks.</summary>
    public Progress Within(float from, float to) => this with { progress = from + (to - from) * progress };

    public override string ToString() => FormattableString.Invariant($"{progress:0.0} {description}");
}
