namespace Veldrun.Engine;

/// <summary>Throws particles along its node's forward axis. Playing, stopping and clearing reach the emitters below it too.</summary>
public sealed class ParticleEmitter : QuadRenderer
{
    /// <summary>Any faster and the emitter was put somewhere else, rather than having travelled there.</summary>
    private const float TeleportSpeed = 250f;

    // Effects have dice of their own, so that drawing more or fewer of them never changes a race.
    private static readonly SeededRandom Dice = new(7);

    private Particle[] _particles = [];
    private ParticleEmitter[]? _family;
    private ColorRange? _startColor;
    private int _oldest;
    private float _clock;
    private float _playTime;
    private float _owed;
    private int _burstOwed;
    private Vector3? _lastPosition;

    public required ParticleStyle Style { get; init; }

    public bool PlayOnEnable { get; set; }

    /// <summary>The colour of particles born from now on.</summary>
    public ColorRange StartColor
    {
        get => _startColor ?? Style.Color;
        set => _startColor = value;
    }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>After whatever carries the emitter has taken its place for the frame.</summary>
    public override int Order => 1000;

    private ParticleEmitter[] Family => _family ??= [.. Node.FindAllInChildren<ParticleEmitter>(includeInactive: true)];

    public void Play()
    {
        foreach (var emitter in Family)
            emitter.Begin();
    }

    /// <summary>Stops emitting, and lets the live particles finish.</summary>
    public void Stop()
    {
        foreach (var emitter in Family)
            emitter.IsEmitting = false;
    }

    public void Clear()
    {
        foreach (var emitter in Family)
            emitter.ParticleCount = 0;
    }

    public void RecolorLiveParticles(Color color)
    {
        foreach (ref var particle in _particles.AsSpan())
            particle.Color = color;
    }

    public override void Build(QuadBatch quads, Pose eye)
    {
        if (ParticleCount == 0)
            return;

        var painter = new ParticlePainter(Style, Style.LocalSpace ? Transform.LocalToWorld : Matrix4x4.Identity, eye);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref _particles[(_oldest + i) % _particles.Length];
            painter.Paint(quads, particle, _clock - particle.Birth);
        }
    }

    protected override void OnCreate() => _particles = new Particle[Style.MaxParticles];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        ParticleCount = 0;
    }

    protected override void OnAfterFrame(float dt)
    {
        if (dt <= 0f || (!IsEmitting && ParticleCount == 0))
            return;

        _clock += dt;
        RetireDead();
        if (!IsEmitting)
            return;

        var position = Transform.Position;
        if (Style.InheritVelocity == 0f || _lastPosition is not null)
            Emit(position - (_lastPosition ?? position), dt);

        _lastPosition = position;
    }

    private void Begin()
    {
        if (IsEmitting && Style.Loop)
            return;

        IsEmitting = true;
        _playTime = 0f;
        _burstOwed = Style.Burst;

        // Play is often called from a fixed step, when the node is not where it is drawn; so speed is measured from the next frame.
        _lastPosition = null;
    }

    private void RetireDead()
    {
        while (ParticleCount > 0 && _clock - _particles[_oldest].Birth >= _particles[_oldest].Life)
            DropOldest();
    }

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % _particles.Length;
        ParticleCount--;
    }

    private void Emit(Vector3 travelled, float dt)
    {
        var velocity = travelled.Length() > TeleportSpeed * dt ? Vector3.Zero : travelled / dt;

        _owed += (Style.Rate + Style.RatePerMetre * velocity.Length()) * dt;
        var due = (int)_owed;
        _owed -= due;

        // Births are spread over the frame, or a fast emitter would leave a string of clumps.
        for (var i = due - 1; i >= 0; i--)
            Spawn(velocity, age: dt * (i + Dice.Value) / due);

        for (; _burstOwed > 0; _burstOwed--)
            Spawn(velocity, age: 0f);

        _playTime += dt;
        IsEmitting = Style.Loop || _playTime < Style.Duration;
    }

    private void Spawn(Vector3 emitterVelocity, float age)
    {
        var origin = Style.Box * new Vector3(Dice.Value - 0.5f, Dice.Value - 0.5f, Dice.Value - 0.5f);
        var velocity = DrawCourse() * Style.Speed.Draw(Dice);
        if (!Style.LocalSpace)
        {
            origin = Transform.Position + Transform.Rotation * origin - emitterVelocity * age;
            velocity = Transform.Rotation * velocity + emitterVelocity * Style.InheritVelocity;
        }

        if (ParticleCount == _particles.Length)
            DropOldest();

        _particles[(_oldest + ParticleCount++) % _particles.Length] = new Particle
        {
            Origin = origin,
            Velocity = velocity,
            Color = StartColor.Draw(Dice) * Style.Tint,
            Birth = _clock - age,
            Life = Style.Life.Draw(Dice),
            Size = Style.Size.Draw(Dice),
            Angle = Dice.Value * MathF.Tau,
            Spin = Style.Spin.Draw(Dice) * Maths.DegToRad * (Dice.Chance(0.5f) ? 1f : -1f),
            Tile = Dice.Range(0, Style.Tiles * Style.Tiles),
        };
    }

    private Vector3 DrawCourse()
    {
        var (stray, ahead) = MathF.SinCos(Style.Spread.Draw(Dice) * Maths.DegToRad);
        var (sin, cos) = MathF.SinCos(Dice.Value * MathF.Tau);
        return new Vector3(cos * stray, sin * stray, ahead);
    }
}
