namespace Kavo.Engine;

/// <summary>States of which one plays at a time, beginning with the first.</summary>
public sealed class MotionLayer
{
    [Authored] public MotionState[] States { get; set; } = [];

    /// <summary>The bones that the layer moves, each with all below it; empty for the whole body.</summary>
    [Authored] public string[] Mask { get; set; } = [];

    /// <summary>The weight in a fresh player.</summary>
    [Authored] public float Weight { get; set; } = 1;

    /// <summary>How long the body takes to follow a change of weight from 0 to 1 or back.</summary>
    [Authored] public float WeightSeconds { get; set; }

    public MotionState? Find(string state)
    {
        foreach (MotionState candidate in States)
        {
            if (candidate.Name == state)
                return candidate;
        }
        return null;
    }
}
