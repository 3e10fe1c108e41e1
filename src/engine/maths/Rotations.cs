namespace Kavo.Engine;

/// <summary>Rotations in degrees. Euler angles are (pitch, yaw, roll), applied roll first, then pitch, then yaw.</summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        yaw * Maths.RadiansPerDegree, pitch * Maths.RadiansPerDegree, roll * Maths.RadiansPerDegree);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.RadiansPerDegree);

    /// <summary>The rotation whose forward axis is the direction; none for a zero direction.</summary>
    public static Quaternion Facing(Vector3 direction) => Facing(direction, Vector3.Up);

    public static Quaternion Facing(Vector3 direction, Vector3 up)
    {
        Vector3 forward = direction.Normalized();
        Vector3 right = Vector3.Cross(up, forward).Normalized();
        if (right == Vector3.Zero)
            return Between(Vector3.Forward, forward);

        return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(
            new Vector4(right, 0), new Vector4(Vector3.Cross(forward, right), 0), new Vector4(forward, 0), Vector4.UnitW));
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

        Vector3 side = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up);
        return Around(side, 180);
    }

    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each from 0 to 360.</summary>
        public Vector3 ToEuler()
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);

            // Straight up or down, yaw and roll are the same turn: it is all given to yaw.
            bool upright = level > 1e-4f;
            Vector3 angles = Maths.DegreesPerRadian * new Vector3(
                MathF.Atan2(-m.M32, level),
                upright ? MathF.Atan2(m.M31, m.M33) : MathF.Atan2(-m.M13, m.M11),
                upright ? MathF.Atan2(m.M12, m.M22) : 0);
            return new((angles.X + 360) % 360, (angles.Y + 360) % 360, (angles.Z + 360) % 360);
        }

        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)) * Maths.DegreesPerRadian;

        /// <summary>Turns by at most so many degrees, without passing the target.</summary>
        public Quaternion Approach(Quaternion target, float degrees)
        {
            float angle = rotation.AngleTo(target);
            return angle <= degrees ? target : Quaternion.Slerp(rotation, target, degrees / angle);
        }
    }
}
