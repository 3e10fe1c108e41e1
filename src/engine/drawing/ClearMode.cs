namespace Kavo.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum ClearMode
{
    Sky,
    Color,

    /// <summary>The picture of the cameras before it.</summary>
    Keep,
}
