namespace Vardok.Platform;

/// <summary>One kind of particle: when it is emitted, how it flies and how it looks.</summary>
/// <remarks>Lengths are in the object's units and scale with it, so over a screen they are reference pixels.</remarks>
[Shared]
public sealed record ParticleStyle
{
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted each second of a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>The seconds of one cycle. Unless given, a lone burst lasts as long as its particles, and a stream a second.</summary>
    public float Duration
    {
        get =>
            field > 0 ? field
            : Rate > 0 || Loop ? 1
            : Lifetime.Max;
        init;
    }

    public bool Loop { get; init; }

    /// <summary>The seconds before the first cycle.</summary>
    public float Delay { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How many degrees a flight may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; init; } = 180;

    /// <summary>Whether particles fly out at right angles to <see cref="Direction"/> instead, like a splash.</summary>
    public bool Radial { get; init; }

    /// <summary>How far along its flight a particle starts; with a negative speed it then falls inwards.</summary>
    public Between Radius { get; init; }

    /// <summary>The size of the box around the object in which particles start.</summary>
    public Vector3 Area { get; init; }

    public Between Speed { get; init; }

    /// <summary>Downward acceleration; smoke takes a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away; a particle coasts speed / drag far.</summary>
    public float Drag { get; init; }

    /// <summary>Whether particles stay where they were emitted when the object moves on, leaving a trail.</summary>
    public bool Trails { get; init; }

    public ParticleShape Shape { get; init; }

    /// <summary>A picture to show in place of the <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>Whether particles add light, as flashes do, rather than cover what is behind them.</summary>
    public bool Additive { get; init; }

    public Between Size { get; init; } = 1;

    /// <summary>Length against width.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>The starting turn in degrees.</summary>
    public Between Angle { get; init; }

    /// <summary>Degrees each second.</summary>
    public Between Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Palette { get; init; } = [Color.White];

    /// <summary>Tints, spread evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White];

    /// <summary>Opacities, spread evenly from birth to death.</summary>
    public float[] AlphaOverLife { get; init; } = [1, 1, 0];
}
