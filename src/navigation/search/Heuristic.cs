namespace FrameWork.PathFinding;

/// <summary>How a search guesses the way that is left.</summary>
public enum Heuristic
{
    Manhattan,
    DiagonalManhattan,
    Euclidean,
    None,
}
