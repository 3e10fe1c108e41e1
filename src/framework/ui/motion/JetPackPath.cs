namespace FrameWork;

/// <summary>
/// One flight from a start to an end along the straight line lifted by a half-ellipse, which slows down over its last
/// part. Each call of <see cref="GetPosition"/> takes one fixed step of progress.
/// </summary>
public sealed class JetPackPath
{
    /// <summary>The fixed time that one step of progress stands for.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>The least share of the speed that the slow-down leaves, so that every flight reaches its end.</summary>
    private const float LeastSpeedShare = 0.1f;

    public readonly Vector3 startPosition;
    public readonly Vector3 endPosition;
    public readonly Vector3 distance;

    /// <summary>The top of the arc above the straight line.</summary>
    public readonly float height;

    /// <summary>Half the progress range, the arc's half-width.</summary>
    public readonly float width = 0.5f;

    /// <summary>Progress per second of fixed steps, before the slow-down.</summary>
    public readonly float speed;
    public readonly float decayStart;
    public readonly float decayAmount;
    public readonly float decayWindow;

    /// <summary>Progress: 0 at the start, 1 at the end.</summary>
    public float position;

    public JetPackPath(Vector3 start, Vector3 end, float speed, float height, float decayStart, float decayAmount)
    {
        (startPosition, endPosition, distance) = (start, end, end - start);
        (this.speed, this.height, this.decayStart, this.decayAmount) = (speed, height, decayStart, decayAmount);
        decayWindow = 1 - decayStart;
    }

    public bool IsFinished => position >= 1;

    public Vector3 GetEndPosition() => endPosition;

    /// <summary>Takes one step and gives the point reached.</summary>
    public Vector3 GetPosition()
    {
        position += GetSpeed() * FixedStepSeconds;
        return startPosition + new Vector3(GetXPosition(), GetYPosition(), GetZPosition());
    }

    /// <summary>
    /// The full speed before the slow-down, then falling in a straight line across the window by the share
    /// <see cref="decayAmount"/>, and never below a tenth of the full speed.
    /// </summary>
    public float GetSpeed()
    {
        if (position < decayStart)
            return speed;

        float through = decayWindow > 0 ? Math.Clamp((position - decayStart) / decayWindow, 0, 1) : 1;
        return speed * MathF.Max(1 - decayAmount * through, LeastSpeedShare);
    }

    public float GetXPosition() => position * distance.X;

    public float GetZPosition() => position * distance.Z;

    public float GetYPosition()
    {
        float lift = GetSquareRoot();
        return position * distance.Y + (float.IsNaN(lift) ? 0 : lift);
    }

    /// <summary>The arc's lift, which is not a number outside the flight.</summary>
    public float GetSquareRoot() => MathF.Sqrt(Squared(height) * (1 - Squared((position - width) / width)));

    public static float Squared(float v) => v * v;
}
