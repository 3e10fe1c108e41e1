namespace Kavo.Engine;

/// <summary>The form of the space in which particles are born.</summary>
public enum BirthShape
{
    /// <summary>A ball, or a disc when it has no height.</summary>
    Round,

    Box,
}
