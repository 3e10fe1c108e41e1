namespace Kavo.Engine;

/// <summary>Directions and measures in the engine's space: metres, left-handed, Y up, Z forward.</summary>
public static class Vectors
{
    private const float TinySquared = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized() => vector.LengthSquared() > TinySquared ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 Rotated(Quaternion rotation) => Vector3.Transform(vector, rotation);

        /// <summary>The angle to another vector in degrees, from 0 to 180; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other) + 0f) * Maths.DegreesPerRadian;

        /// <summary>Moves by at most one step, without passing the target.</summary>
        public Vector3 Approach(Vector3 target, float step)
        {
            float distance = Vector3.Distance(vector, target);
            return distance <= step || distance == 0 ? target : Vector3.Lerp(vector, target, step / distance);
        }
    }
}
