namespace Kavo.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Keeps a round of no length from repeating without end within a frame.</summary>
    private const float ShortestRoundSeconds = 0.01f;

    private static readonly Interval EitherWay = (-1, 1);
    private static readonly Interval AnyTurn = (0, 360);

    private float roundSeconds;

    /// <summary>The part of a particle that the rate has earned but not yet spent.</summary>
    private float owed;

    /// <summary>Where the object was in the last frame of this play.</summary>
    private Vector3? lastPosition;

    private void Emit(float delta)
    {
        Vector3 way = CarriesParticles ? Vector3.Zero : Transform.Position - (lastPosition ?? Transform.Position);
        lastPosition = Transform.Position;

        float length = MathF.Max(Seconds, ShortestRoundSeconds);
        float from = roundSeconds, to = from + delta;
        EmitSteadily(Loops ? delta : MathF.Min(to, length) - from, way);
        EmitBursts(from, to);
        while (Loops && to >= length)
            EmitBursts(0, to -= length);

        roundSeconds = to;
        IsEmitting = Loops || to <= length;
    }

    /// <summary>Spreads the births over the frame's time and way, so that neither rain nor a trail comes in clumps.</summary>
    private void EmitSteadily(float seconds, Vector3 way)
    {
        float earned = RatePerSecond * seconds;
        for (owed += earned; owed >= 1; owed--)
        {
            float shareAgo = (owed - 1) / earned;
            Particle particle = NewParticle();
            particle.Position += particle.Velocity * (seconds * shareAgo) - way * shareAgo;
            particle.Age = seconds * shareAgo;
            if (particle.Age < particle.Life)
                particles.Add(particle);
        }
    }

    private void EmitBursts(float fromSeconds, float toSeconds)
    {
        foreach (Burst burst in Bursts)
        {
            if (burst.AtSeconds < fromSeconds || burst.AtSeconds >= toSeconds)
                continue;

            for (int i = 0; i < burst.Count; i++)
                particles.Add(NewParticle());
        }
    }

    private Particle NewParticle()
    {
        Vector3 position = DrawPlace() * BirthSize / 2 * Transform.WorldScale;
        Vector3 velocity = DrawDirection() * Speed.Draw();
        if (!CarriesParticles)
            (position, velocity) = (Transform.Position + position.Rotated(Transform.Rotation), velocity.Rotated(Transform.Rotation));

        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Life = LifeSeconds.Draw(),
            Size = Size.Draw(),
            Brightness = Brightness.Draw(),
            Turn = AnyTurn.Draw(),
            Spin = MathF.CopySign(Spin.Draw(), EitherWay.Draw()),
        };
    }

    /// <summary>A point of the birth shape at a size of 2.</summary>
    private Vector3 DrawPlace()
    {
        Vector3 place;
        do
            place = new Vector3(EitherWay.Draw(), EitherWay.Draw(), EitherWay.Draw());
        while (BirthShape == BirthShape.Round && place.LengthSquared() > 1);
        return place;
    }

    /// <summary>Every direction within the cone is equally likely.</summary>
    private Vector3 DrawDirection()
    {
        float ahead = new Interval(MathF.Cos(SpreadDegrees * Maths.RadiansPerDegree), 1).Draw();
        float aside = MathF.Sqrt(MathF.Max(1 - ahead * ahead, 0));
        (float sine, float cosine) = MathF.SinCos(AnyTurn.Draw() * Maths.RadiansPerDegree);
        return new Vector3(aside * cosine, aside * sine, ahead).Rotated(Rotations.Between(Vector3.Forward, Direction));
    }
}
