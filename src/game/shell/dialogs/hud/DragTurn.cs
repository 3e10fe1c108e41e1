namespace KavoGame;

/// <summary>How far a drag on the screen turns a view.</summary>
internal static class DragTurn
{
    /// <summary>The angle that a drag makes seen from the screen's size along it: a drag across the whole screen turns 45 degrees.</summary>
    /// <param name="pixels">The drag along one axis.</param>
    /// <param name="across">The canvas along the same axis, in its own units.</param>
    public static float Degrees(float pixels, float across) => MathF.Atan2(pixels, across * Canvas.Scale) * Maths.DegreesPerRadian;
}
