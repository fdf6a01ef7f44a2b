namespace Veldrun.Engine;

/// <summary>
/// Moves its node in fixed steps: to where it is told while kinematic, and by the simulation otherwise.
/// Its colliders are those on its node and below, down to the next body.
/// </summary>
public sealed class Rigidbody : Component
{
    private Pose _previous;
    private Pose _current;
    private Pose _shown;
    private Pose _shownAsRead;
    private Vector3? _positionTarget;
    private Quaternion? _rotationTarget;
    private int _shownVersion;
    private DynamicBody? _dynamic;

    /// <summary>In kilograms.</summary>
    public float Mass { get; init; } = 1f;

    /// <summary>The share of speed lost per second.</summary>
    public float Drag { get; init; }

    public float AngularDrag { get; init; } = 0.05f;

    public float Friction { get; init; } = 0.6f;

    public float Bounciness { get; init; }

    /// <summary>In radians per second. Thin limbs would otherwise spin faster than joints can hold.</summary>
    public float MaxAngularSpeed { get; init; } = 12f;

    public bool UseGravity { get; init; } = true;

    /// <summary>Shows the node between its last two step poses, which is smooth at any frame rate and time scale.</summary>
    public bool Interpolate { get; set; }

    /// <summary>A body that stops being kinematic starts from rest.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            (_positionTarget, _rotationTarget) = (null, null);
            LeaveSimulation();
        }
    }

    /// <summary>Where the last step left it. Setting it teleports: nothing is swept or interpolated on the way.</summary>
    public Vector3 Position
    {
        get => StepPose.Position;
        set
        {
            _positionTarget = null;
            Teleport(StepPose with { Position = value });
        }
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => StepPose.Rotation;
        set
        {
            _rotationTarget = null;
            Teleport(StepPose with { Rotation = value });
        }
    }

    /// <summary>Of a kinematic body, how it moved in the last step; setting that has no effect.</summary>
    public Vector3 Velocity
    {
        get => Dynamic?.Velocity ?? LastMove / Time.FixedDelta;
        set => Dynamic?.Velocity = value;
    }

    /// <summary>In radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Dynamic?.AngularVelocity ?? Vector3.Zero;
        set => Dynamic?.AngularVelocity = value;
    }

    internal Vector3 LastMove => _current.Position - _previous.Position;

    /// <summary>The pose of the step under way, once every body has begun it.</summary>
    internal Pose LatestPose => _current;

    /// <summary>The joint that carries it while its holder is kinematic, out of the solver's way.</summary>
    internal WheelJoint? Carrier { get; set; }

    /// <summary>Made when first needed, so that its colliders and its pose are in place by then.</summary>
    internal DynamicBody? Dynamic =>
        _dynamic ??= IsActiveAndEnabled && !IsKinematic && !IsCarried ? Physics.World.Simulation.Add(this, StepPose) : null;

    private bool IsCarried => !IsKinematic && Carrier is { IsCarrying: true };

    private Pose StepPose
    {
        get
        {
            AdoptOutsideMove();
            return IsActiveAndEnabled ? _current : Transform.Pose;
        }
    }

    /// <summary>Has a kinematic body arrive there in the next physics step, through any trigger on the way.</summary>
    public void MovePosition(Vector3 position) => _positionTarget = position;

    public void MoveRotation(Quaternion rotation) => _rotationTarget = Quaternion.Normalize(rotation);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Dynamic?.Velocity += ToImpulse(force, mode) / Mass;

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (mode is ForceMode.Force or ForceMode.Impulse)
            Dynamic?.AddAngularImpulse(ToImpulse(torque, mode));
        else
            Dynamic?.AngularVelocity += ToImpulse(torque, mode) / Mass;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        Dynamic?.AddAngularImpulse(Vector3.Cross(position - Dynamic.CenterOfMass, ToImpulse(force, mode)));
    }

    /// <summary>
    /// Pushes away from <paramref name="center"/>, fading to nothing at <paramref name="radius"/> (zero: never).
    /// <paramref name="lift"/> moves the apparent centre down by that many metres, which throws things upwards.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float lift = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Dynamic is not { } body)
            return;

        var strength = radius > 0f ? Maths.Clamp01(1f - Vector3.Distance(center, body.CenterOfMass) / radius) : 1f;
        var away = (body.CenterOfMass - center + Vector3.Up * lift).Normalized;
        AddForceAtPosition(away * force * strength, Get<Collider>()?.ClosestPoint(center) ?? body.CenterOfMass, mode);
    }

    internal void BeginStep()
    {
        AdoptOutsideMove();
        if (IsCarried)
            LeaveSimulation();
        _previous = _current;
        if (Dynamic is null)
            _current = new Pose(_positionTarget ?? _current.Position, _rotationTarget ?? _current.Rotation);
        (_positionTarget, _rotationTarget) = (null, null);
    }

    // A carried body goes last, as its holder has to have begun the step.
    internal void EndStep() => _current = _dynamic?.Pose ?? (IsCarried ? Carrier!.Carry() : _current);

    /// <summary>Anyone else's change to the transform counts as a teleport.</summary>
    internal void AdoptOutsideMove()
    {
        if (!IsActiveAndEnabled)
            return;

        if (IsCarried)
        {
            if (Carrier!.AdoptOutsideMove())
                _previous = _current = Transform.Pose;
            return;
        }

        if (Transform.Version == _shownVersion)
            return;

        var pose = Transform.Pose;
        if (pose != _shownAsRead)
            StartFrom(pose);
        _shownVersion = Transform.Version;
    }

    internal void Show(float fraction)
    {
        // Its carrier shows it under its parent, and takes any outside move from there.
        if (IsCarried)
        {
            Carrier!.Show(fraction, Interpolate);
            return;
        }

        var pose = Interpolate && fraction < 1f && _previous != _current ? Pose.Lerp(_previous, _current, fraction) : _current;
        if (pose != _shown || (_dynamic is not null && Transform.Version != _shownVersion))
            Transform.Pose = _shown = pose;
        else if (Transform.Version != _shownVersion)
            StartFrom(Transform.Pose);
    }

    internal void RememberShown()
    {
        if (IsCarried)
            return;

        if (Transform.Version != _shownVersion)
            (_shownAsRead, _shownVersion) = (Transform.Pose, Transform.Version);
    }

    protected override void OnEnable()
    {
        StartFrom(Transform.Pose);
        Physics.World.Add(this);
    }

    protected override void OnDisable()
    {
        LeaveSimulation();
        Physics.World.Remove(this);
    }

    private void Teleport(Pose pose)
    {
        Transform.Pose = pose;
        StartFrom(Transform.Pose);
    }

    private void StartFrom(Pose pose)
    {
        _previous = _current = _shown = _shownAsRead = pose;
        _shownVersion = Transform.Version;
        _dynamic?.Pose = pose;
    }

    private void LeaveSimulation()
    {
        if (_dynamic is not null)
            Physics.World.Simulation.Remove(_dynamic);
        _dynamic = null;
    }

    private Vector3 ToImpulse(Vector3 push, ForceMode mode) => push * mode switch
    {
        ForceMode.Force => Time.FixedDelta,
        ForceMode.Acceleration => Time.FixedDelta * Mass,
        ForceMode.VelocityChange => Mass,
        _ => 1f,
    };
}
