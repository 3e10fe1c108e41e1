namespace FrameWork.PathFinding;

/// <summary>The measures that every graph shares, in metres and degrees.</summary>
public sealed class CommonSetting
{
    /// <summary>The edge of a cell.</summary>
    [Authored]
    public float nodeSize = 0.6f;

    /// <summary>A scanned surface with less room above it is unwalkable.</summary>
    [Authored]
    public float minWalkHeight = 0.4f;

    /// <summary>The highest step between linked nodes.</summary>
    [Authored]
    public float maxClimb = 0.4f;

    [Authored]
    public float maxSlope = 90;

    /// <summary>Of two scanned surfaces this close together, only the upper one is kept.</summary>
    [Authored]
    public float mergeSpanRange;
}
