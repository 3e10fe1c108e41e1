namespace Kavo.Content;

// Moving, turning and repeating. Turns, scales and mirrors are about the origin.
public sealed partial class Shape
{
    public Shape At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>In degrees: pitch tips the top forward, yaw turns the front to +X, roll tips the top to -X.</summary>
    public Shape Turned(float pitch = 0, float yaw = 0, float roll = 0) => Turned(Rotations.Euler(pitch, yaw, roll));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Tips the shape so that what pointed up points in a direction.</summary>
    public Shape Toward(Spot direction) => Turned(Rotations.Between(Vector3.Up, direction));

    /// <summary>What pointed up points to +X, as an axle does.</summary>
    public Shape AlongX() => Turned(roll: -90);

    /// <summary>What pointed up points forward, as a barrel does.</summary>
    public Shape AlongZ() => Turned(pitch: 90);

    public Shape Scaled(float factor) => Transformed(Matrix4x4.CreateScale(factor));

    public Shape Scaled(float x = 1, float y = 1, float z = 1) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The mirror image, left for right.</summary>
    public Shape Mirrored() => Scaled(x: -1);

    /// <summary>The shape and its mirror image, left and right.</summary>
    public Shape BothSides() => this + Mirrored();

    /// <summary>The shape and its mirror image, front and back.</summary>
    public Shape BothEnds() => this + Scaled(z: -1);

    /// <summary>With the middle of its bounds at the origin.</summary>
    public Shape Centered() => At(-Bounds.Center);

    /// <summary>With its lowest point at height 0.</summary>
    public Shape Grounded() => At(y: -Bounds.Min.Y);

    /// <summary>Copies a step apart, the row's middle where the shape is.</summary>
    public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
        Many(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Copies evenly around the upright axis, each with its front outward.</summary>
    public Shape Around(int count, float radius = 0) => Many(count, i => At(z: radius).Turned(yaw: 360f * i / count));

    /// <summary>Copies strewn over a disc, each with a turn and a size of its own.</summary>
    public Shape Scattered(int count, float radius, int seed = 0) => Scatter(count, radius, seed, _ => this);
}
