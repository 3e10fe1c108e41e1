namespace Kavo.Engine;

/// <summary>
/// A ray made ready for many box tests. Its direction may have any length, so that its distances stay those of the
/// world when it is taken into a scaled object's space.
/// </summary>
internal readonly struct Probe(Vector3 origin, Vector3 direction)
{
    /// <summary>Stands for infinity, which times 0 would not be a number.</summary>
    private const float Huge = 1e30f;

    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction;

    /// <summary>The distance that it takes to advance by one along each axis.</summary>
    public Vector3 Pace { get; } = Vector3.Clamp(Vector3.One / direction, new Vector3(-Huge), new Vector3(Huge));

    /// <summary>Whether some stretch of the probe within its reach lies in a box, and which.</summary>
    public bool Crosses(Vector3 min, Vector3 max, float reach, out float enter, out float exit)
    {
        Vector3 toMin = (min - Origin) * Pace, toMax = (max - Origin) * Pace;
        Vector3 near = Vector3.MinNative(toMin, toMax), far = Vector3.MaxNative(toMin, toMax);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        exit = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return enter <= exit;
    }
}
