namespace Veldrun.Engine.Ui;

/// <summary>Sprites thrown from a node's rectangle: confetti, sparks, or coins that home in on a target.</summary>
public sealed class UiParticles : Graphic
{
    private const int MaxParticles = 256;

    private readonly List<Particle> _particles = [];
    private readonly SeededRandom _random = new(1);
    private float _playTime;
    private float _owed;

    /// <summary>Raised as each particle arrives or burns out.</summary>
    public event Action? ParticleFinished;

    public required Sprite Sprite { get; init; }

    /// <summary>Each particle takes one of these at random.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds or, when looping, until stopped.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1f;

    public bool Loop { get; init; }

    public bool PlayOnEnable { get; init; }

    public bool UnscaledTime { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 0.9f);

    public (float Min, float Max) Speed { get; init; } = (200f, 500f);

    /// <summary>The directions thrown in, in degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Angle { get; init; } = (0f, 360f);

    public (float Min, float Max) Size { get; init; } = (30f, 50f);

    /// <summary>The fastest that a particle turns, either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Downward acceleration, in interface units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>When set, every particle swings round to reach this rectangle's middle as its life ends.</summary>
    public RectTransform? Attractor { get; set; }

    public bool IsEmitting { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Throws the burst and starts the stream. An emitter that is already streaming just carries on.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;

        (IsEmitting, _playTime, _owed) = (Rate > 0f, 0f, 0f);
        Emit(Burst);
    }

    /// <summary>Ends the stream. Particles in flight finish, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
    }

    public override void Draw(DrawList list)
    {
        (Matrix3x2 space, Color tint) = (list.Matrix, list.Tint);
        Vector2? target = Attractor is null ? null : RectTransform.ScreenToLocal(Attractor.ScreenCenter);
        foreach (Particle particle in _particles)
        {
            var t = particle.Age / particle.Life;
            Vector2 position = particle.Start + (particle.Velocity - Vector2.UnitY * Gravity * particle.Age / 2f) * particle.Age;
            position = Vector2.LerpUnclamped(position, target ?? position, t * t * t);
            var size = particle.Size * MathF.Min(Maths.Clamp01(t * 8f), target is null ? (1f - t) * 3f : 0.6f + (1f - t) * 2f);

            var turn = Matrix3x2.CreateRotation(particle.Spin * (particle.Age + particle.Life));
            list.Matrix = turn * Matrix3x2.CreateTranslation(position) * space;
            list.Tint = tint * particle.Color;
            Sprite.Draw(list, new Rect(-size / 2f, -size / 2f, size, size));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnFrame(float dt)
    {
        dt = UnscaledTime ? Time.UnscaledDelta : dt;
        var finished = Age(dt);
        if (IsEmitting)
            Stream(dt);

        for (var i = 0; i < finished; i++)
            ParticleFinished?.Invoke();
    }

    private int Age(float dt)
    {
        for (var i = 0; i < _particles.Count; i++)
            _particles[i] = _particles[i] with { Age = _particles[i].Age + dt };

        return _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Stream(float dt)
    {
        _playTime += dt;
        _owed += Rate * dt;
        Emit((int)_owed);
        _owed %= 1f;
        IsEmitting = Loop || _playTime < Duration;
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            Vector2 start = (new Vector2(_random.Value, _random.Value) - RectTransform.Pivot) * RectTransform.Size;
            (var sin, var cos) = MathF.SinCos(Within(Angle) * Maths.DegToRad);
            var spin = Within((-Spin, Spin)) * Maths.DegToRad;
            _particles.Add(new Particle(start, new Vector2(cos, sin) * Within(Speed), Within(Life), Within(Size), spin,
                _random.Pick(Colors)));
        }
    }

    private float Within((float Min, float Max) range) => _random.Range(range.Min, range.Max);

    private readonly record struct Particle(
        Vector2 Start, Vector2 Velocity, float Life, float Size, float Spin, Color Color, float Age = 0f);
}
