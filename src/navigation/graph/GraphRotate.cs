namespace FrameWork.PathFinding;

/// <summary>A quarter turn of a building block, named for where its right side ends up. Saves hold the numbers.</summary>
public enum GraphRotate
{
    NONE = 0,
    RIGHT_DOWN = 1,
    RIGHT_LEFT = 2,
    RIGHT_UP = 3,
}
