namespace FrameWork.PathFinding;

/// <summary>How a search ended. A partial path leads as near to its target as the actor can get.</summary>
public enum PathCompleteState
{
    NotCalculated,
    Error,
    Complete,
    Partial,
}
