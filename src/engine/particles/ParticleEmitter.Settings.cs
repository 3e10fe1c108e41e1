namespace Kavo.Engine;

public sealed partial class ParticleEmitter
{
    [Authored] public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>The length of one round of emitting.</summary>
    [Authored] public float Seconds { get; set; } = 1;

    [Authored] public bool Loops { get; set; }
    [Authored] public float RatePerSecond { get; set; }
    [Authored] public Burst[] Bursts { get; set; } = [];

    [Authored] public BirthShape BirthShape { get; set; }

    /// <summary>The width, height and depth of the shape. The object's scale applies to this and to nothing else.</summary>
    [Authored] public Vector3 BirthSize { get; set; }

    /// <summary>Whether the particles move and turn with the object, as a muzzle flash does, or stay behind, as smoke does.</summary>
    [Authored] public bool CarriesParticles { get; set; }

    /// <summary>Where the particles set off to, in the object's space.</summary>
    [Authored] public Vector3 Direction { get; set; } = Vector3.Up;

    /// <summary>How far they may stray from the direction; 180 sends them every way.</summary>
    [Authored] public float SpreadDegrees { get; set; }

    [Authored] public Interval LifeSeconds { get; set; } = 1;

    /// <summary>Metres a second at birth.</summary>
    [Authored] public Interval Speed { get; set; }

    /// <summary>Metres across, before <see cref="SizeOverLife"/>.</summary>
    [Authored] public Interval Size { get; set; } = 0.2f;

    /// <summary>Degrees a second, either way round, from a turn drawn at birth.</summary>
    [Authored] public Interval Spin { get; set; }

    /// <summary>Multiplies a particle's colour, so that they aren't all alike.</summary>
    [Authored] public Interval Brightness { get; set; } = 1;

    /// <summary>The acceleration in the world: down for chips, up for flames, sideways for wind.</summary>
    [Authored] public Vector3 Gravity { get; set; }

    /// <summary>How fast the air takes the speed: at 1, about a third is left after a second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>The speed in metres a second at which a particle circles about its path, as a snowflake does.</summary>
    [Authored] public float Flutter { get; set; }

    /// <summary>Above 0, a particle is a streak along the way that it goes in so many seconds.</summary>
    [Authored] public float StretchSeconds { get; set; }

    /// <summary>One or more factors, evenly spaced from birth to death.</summary>
    [Authored] public float[] SizeOverLife { get; set; } = [1];

    /// <summary>One or more colours, evenly spaced from birth to death.</summary>
    [Authored] public Color[] ColorOverLife { get; set; } = [Color.White];
}
