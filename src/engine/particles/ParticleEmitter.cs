using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>
/// Sends out and draws particles on scaled time: flames, smoke, chips, sparks, rain. Its material says whether they blend
/// or glow. Switching it off stops and clears it, so that a pooled effect comes back clean.
/// </summary>
public sealed partial class ParticleEmitter : QuadView
{
    private const float FlutterDegreesPerSecond = 140;

    private readonly List<Particle> particles = [];

    /// <summary>Around the particles, in their space.</summary>
    private Bounds extent;

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }
    public int Count => particles.Count;

    public override Bounds Bounds => Count == 0 ? new Bounds(Transform.Position, Vector3.Zero) : extent.Transformed(ParticlesToWorld);

    private Matrix4x4 ParticlesToWorld => CarriesParticles
        ? Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position }
        : Matrix4x4.Identity;

    /// <summary>Goes on after a pause, or else begins a round afresh. Particles that are alive stay.</summary>
    public void Play()
    {
        if (!IsPaused)
            (IsEmitting, roundSeconds, owed) = (true, 0, 0);
        (IsPaused, lastPosition) = (false, null);
    }

    /// <summary>Freezes the emitter and its particles.</summary>
    public void Pause() => IsPaused = IsEmitting || Count > 0;

    /// <summary>Emits no more; the particles live out their time.</summary>
    public void Stop() => (IsEmitting, IsPaused) = (false, false);

    /// <summary>Removes the particles that are alive.</summary>
    public void Clear() => particles.Clear();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void WhenDisabled()
    {
        Stop();
        Clear();
        base.WhenDisabled();
    }

    // Late, so that an effect that is placed and played in one frame starts where it was put.
    protected internal override void LateUpdate()
    {
        if (IsPaused || Clock.Delta == 0 || (!IsEmitting && Count == 0))
            return;

        Advance(Clock.Delta);
        if (IsEmitting)
            Emit(Clock.Delta);
        Measure();
    }

    protected override void Fill(QuadBatch quads)
    {
        Matrix4x4 toWorld = ParticlesToWorld;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float lived = Maths.Progress(0, particle.Life, particle.Age);
            float size = particle.Size * Along(SizeOverLife, lived, float.Lerp);
            Color color = Along(ColorOverLife, lived, Color.Lerp) * particle.Brightness;
            Vector3 center = Vector3.Transform(particle.Position, toWorld);
            Vector3 streak = Vector3.TransformNormal(particle.Velocity * StretchSeconds, toWorld);
            if (streak.LengthSquared() > size * size)
                quads.AddStreak(center, streak, size, color);
            else
                quads.Add(center, size, color, particle.Turn + particle.Spin * particle.Age);
        }
    }

    private static T Along<T>(T[] stops, float share, Func<T, T, float, T> blend)
    {
        float place = share * (stops.Length - 1);
        int before = (int)place;
        return blend(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], place - before);
    }

    /// <summary>Moves the particles and drops the dead. Their order is kept, or blended ones would flicker over each other.</summary>
    private void Advance(float delta)
    {
        Vector3 pull = (CarriesParticles ? Gravity.Rotated(Quaternion.Conjugate(Transform.Rotation)) : Gravity) * delta;
        float speedKept = MathF.Exp(-Drag * delta);
        Span<Particle> all = CollectionsMarshal.AsSpan(particles);
        int alive = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += delta;
            if (particle.Age >= particle.Life)
                continue;

            Vector3 before = particle.Velocity;
            particle.Velocity = (before + pull) * speedKept;
            particle.Position += ((before + particle.Velocity) / 2 + FlutterOf(particle)) * delta;
            all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    private Vector3 FlutterOf(in Particle particle)
    {
        if (Flutter == 0)
            return Vector3.Zero;

        (float sine, float cosine) = MathF.SinCos((particle.Turn + particle.Age * FlutterDegreesPerSecond) * Maths.RadiansPerDegree);
        return new Vector3(cosine, 0, sine) * Flutter;
    }

    private void Measure()
    {
        // A square that is turned reaches furthest with its corners.
        float reachPerSize = 0;
        foreach (float factor in SizeOverLife)
            reachPerSize = MathF.Max(reachPerSize, factor / MathF.Sqrt(2));

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            Vector3 reach = new Vector3(particle.Size * reachPerSize) + Vector3.Abs(particle.Velocity) * (StretchSeconds / 2);
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
        }
        extent = Bounds.Between(min, max);
        MarkBoundsChanged();
    }
}
