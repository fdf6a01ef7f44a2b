namespace Veldrun.Engine;

/// <summary>How an emitter's particles are born, move and age. Derive variations with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    private static readonly Curve FadeInAndOut = Curve.Through((0f, 0f), (0.12f, 1f), (1f, 0f));

    /// <summary>Seconds of emission after each play; a looping emitter goes on until it is stopped.</summary>
    public float Duration { get; init; }

    public bool Loop { get; init; }

    /// <summary>Particles born at once on each play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles born for each metre that the emitter travels.</summary>
    public float RatePerMetre { get; init; }

    /// <summary>Beyond this many, the oldest particle gives way to the newest.</summary>
    public int MaxParticles { get; init; } = 64;

    /// <summary>Particles are born anywhere in a box of this size around the emitter.</summary>
    public Vector3 Box { get; init; }

    /// <summary>Degrees by which a particle's course may stray from the emitter's forward axis.</summary>
    public FloatRange Spread { get; init; } = new(0f, 20f);

    public FloatRange Speed { get; init; } = 1f;

    /// <summary>The share of the emitter's own velocity that a particle starts with.</summary>
    public float InheritVelocity { get; init; }

    /// <summary>Particles are carried along by the emitter instead of being left in the world.</summary>
    public bool LocalSpace { get; init; }

    /// <summary>Metres a second squared, downwards; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Seconds.</summary>
    public FloatRange Life { get; init; } = 1f;

    /// <summary>Metres across at birth.</summary>
    public FloatRange Size { get; init; } = 0.3f;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1f;

    /// <summary>Degrees a second, either way.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Draws a particle out along its course, by the distance that it covers in this many seconds.</summary>
    public float Stretch { get; init; }

    public ColorRange Color { get; init; } = Engine.Color.White;

    /// <summary>Multiplied into a particle's colour at birth, whatever the emitter's start colour has been set to.</summary>
    public Color Tint { get; init; } = Engine.Color.White;

    /// <summary>Multiplied into a particle's colour by the end of its life.</summary>
    public Color EndTint { get; init; } = Engine.Color.White;

    /// <summary>Opacity over a particle's life, 0..1.</summary>
    public Curve Opacity { get; init; } = FadeInAndOut;

    /// <summary>The texture holds this many pictures to a side, and each particle takes one.</summary>
    public int Tiles { get; init; } = 1;
}
