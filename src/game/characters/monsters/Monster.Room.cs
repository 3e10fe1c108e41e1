namespace KavoGame;

public sealed partial class Monster
{
    /// <summary>The share of the way to its new place that a shifted body goes in a second.</summary>
    private const float ShiftSharePerSecond = 5;

    private Vector3 bodyShift;

    /// <summary>
    /// Eases the drawn body toward a shift from where the monster stands, so that bodies in a crowd don't pass through each
    /// other. The shift is laid out anew each frame while there is one, since the body turns with the monster.
    /// </summary>
    public void EaseBodyShift(Vector3 wanted, float deltaTime)
    {
        if (wanted == Vector3.Zero && bodyShift == Vector3.Zero)
            return;

        Vector3 eased = Vector3.Lerp(bodyShift, wanted, Maths.Saturate(ShiftSharePerSecond * deltaTime));
        bodyShift = Vector3.DistanceSquared(eased, wanted) < 1e-6f ? wanted : eased;
        ShowBodyShifted(bodyShift);
    }
}
