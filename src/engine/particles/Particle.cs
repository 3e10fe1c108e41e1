namespace Kavo.Engine;

/// <summary>One live particle, in the world or, if its emitter carries it, in that object's unscaled space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Brightness;

    /// <summary>Degrees at birth: the picture's roll, and the place on the circle of a flutter.</summary>
    public float Turn;

    public float Spin;
}
