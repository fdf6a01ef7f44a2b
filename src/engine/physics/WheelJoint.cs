using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Veldrun.Engine;

/// <summary>
/// Holds a wheel's body to a vehicle's body: turned with it, free only to slide along its axis within its travel, and
/// kept out of the ground by its radius. Its rest place is its node's pose under its parent when it was created, so a
/// wheel on a steered fork steers. While the vehicle's body is kinematic the joint carries the wheel itself, which leaves
/// the solver idle however many vehicles ride; a simulated vehicle takes its wheels into the solver with it.
/// </summary>
public sealed class WheelJoint : Component
{
    // A ground that the axis meets this flatly cannot hold the wheel up along it.
    private const float MinSlopeCosine = 0.1f;

    private Pose _rest;

    // While carried, the wheel is where its slide puts it under its parent, and it is shown there, so that it moves with
    // everything above it, steering and interpolation too, without a world pose of its own to work out every frame.
    // In metres along the axis from the rest place, at the end of the last step and of the one before.
    private float _slide;
    private float _previousSlide;

    // One metre of slide in the world, in the parent's space.
    private Vector3 _localAxis;

    // The place under the parent that the joint last showed, if it shows the wheel.
    private Vector3? _shownPlace;

    // Along the axis, in metres a second, relative to the vehicle.
    private float _speed;
    private Constraint[] _links = [];
    private DynamicBody? _footed;
    private Rigidbody? _body;

    /// <summary>The vehicle's body. None pins the joint to the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The direction the wheel slides in, in the node's space at rest.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    /// <summary>How far the wheel may slide either way from its rest place, in metres.</summary>
    public float Travel { get; init; }

    /// <summary>In metres: how far the wheel's centre stays above the ground.</summary>
    public float Radius { get; init; }

    /// <summary>What the wheel rolls on.</summary>
    public LayerMask GroundLayers { get; init; } = LayerMask.All;

    /// <summary>
    /// In newtons, what presses a carried wheel down its travel, as a spring that is never let out fully would. A thrown
    /// vehicle's wheels hang by their weight alone, so that they tumble with it rather than spring out.
    /// </summary>
    public float Preload { get; init; }

    internal bool IsCarrying => ConnectedBody is { IsKinematic: true, IsActiveAndEnabled: true };

    /// <summary>Where the wheel is after this step, while the vehicle's body is kinematic.</summary>
    /// <remarks>
    /// The slide is worked out in the vehicle's frame, as if it moved evenly: a wheel that kept its own speed in the world
    /// would be thrown up off every crest and left behind by every rebound, which its spring would not allow.
    /// </remarks>
    internal Pose Carry()
    {
        var rest = Moved(RestPlace(null), ConnectedBody!.LatestPose);
        var axis = WorldAxis(rest);
        var speed = _speed + (Vector3.Dot(Physics.Gravity, axis) - Preload / _body!.Mass) * Time.FixedDelta;
        var free = _slide + speed * Time.FixedDelta;
        var lowest = LowestOverGround(rest.Position, axis);
        var slide = Maths.Clamp(MathF.Max(free, lowest), -Travel, Travel);

        // The ground stops the wheel without throwing it back up, and so do the ends of the travel.
        _speed = free < lowest ? MathF.Max(speed, 0f) : (slide - _slide) / Time.FixedDelta;
        (_previousSlide, _slide) = (_slide, slide);
        return new Pose(rest.Position + axis * slide, rest.Rotation);
    }

    /// <summary>
    /// Takes the slide from where the wheel's node is under its parent, snapped onto the axis, whenever it is not where the
    /// joint last showed it: when the joint starts carrying it, and after anyone else moved it. True if it was moved.
    /// </summary>
    internal bool AdoptOutsideMove()
    {
        var place = Transform.LocalPosition;
        if (place == _shownPlace && Transform.LocalRotation == _rest.Rotation)
            return false;

        var parent = Transform.Parent;
        _localAxis = parent?.InverseTransformVector(WorldAxis(RestPlace(null))) ?? WorldAxis(_rest);
        _slide = _previousSlide = Vector3.Dot(place - _rest.Position, _localAxis) / _localAxis.LengthSquared();
        Transform.LocalRotation = _rest.Rotation;
        Show(1f, interpolate: false);
        return true;
    }

    /// <summary>Shows a carried wheel under its parent, between the last two steps if it <paramref name="interpolate"/>s.</summary>
    internal void Show(float fraction, bool interpolate)
    {
        var slide = interpolate && fraction < 1f ? Maths.Lerp(_previousSlide, _slide, fraction) : _slide;
        var place = _rest.Position + _localAxis * slide;
        if (place != _shownPlace)
            Transform.LocalPosition = (_shownPlace = place).Value;
    }

    /// <summary>Joins the bodies while both are simulated; the solver drops the joint whenever one of them leaves.</summary>
    internal void Link(World world)
    {
        if (IsCarrying || _body?.Dynamic is not { } wheel)
            return;

        var holder = ConnectedBody?.Dynamic;
        var rest = RestPlace(holder?.Pose);
        var axis = WorldAxis(rest);
        if (_links is not [{ IsValid: true }, ..])
        {
            wheel.Pose = wheel.Pose with { Rotation = rest.Rotation };
            var slide = world.CreateConstraint<PointOnLine>(holder?.Solver ?? world.NullBody, wheel.Solver);
            slide.Initialize(axis, rest.Position, wheel.CenterOfMass, LinearLimit.FromMinMax(-Travel, Travel));
            var turn = world.CreateConstraint<FixedAngle>(holder?.Solver ?? world.NullBody, wheel.Solver);
            turn.Initialize();
            _links = [slide, turn];
        }

        if (_footed != wheel)
            wheel.AddBall(Vector3.Zero, Radius);
        _footed = wheel;
    }

    protected override void OnCreate() => _rest = new Pose(Transform.LocalPosition, Transform.LocalRotation);

    protected override void OnEnable()
    {
        _body = Require<Rigidbody>();
        _body.Carrier = this;
        Physics.World.WheelJoints.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.World.WheelJoints.Remove(this);
        if (Get<Rigidbody>() is { } body && body.Carrier == this)
            body.Carrier = null;
        foreach (var link in _links.Where(link => link.IsValid))
            Physics.World.Simulation.World.Remove(link);
        _links = [];
    }

    /// <summary>The rest place in the world, with the vehicle's body at <paramref name="holder"/> instead of where it is shown.</summary>
    private Pose RestPlace(Pose? holder)
    {
        var parent = Transform.Parent;
        var shown = parent is null ? _rest : new Pose(parent.TransformPoint(_rest.Position), parent.Rotation * _rest.Rotation);
        return holder is { } moved ? Moved(shown, moved) : shown;
    }

    /// <summary>A place shown with the vehicle's body, once the body is at <paramref name="holder"/>.</summary>
    private Pose Moved(Pose shown, Pose holder)
    {
        if (ConnectedBody is null)
            return shown;

        var then = ConnectedBody.Transform.Pose;
        var turn = holder.Rotation * then.Rotation.Inverted;
        return new Pose(holder.Position + turn * (shown.Position - then.Position), turn * shown.Rotation);
    }

    private Vector3 WorldAxis(Pose rest) => (rest.Rotation * Axis).Normalized;

    /// <summary>The least travel that keeps the wheel out of the ground under it; minus infinity over none.</summary>
    /// <remarks>
    /// The ground is looked for straight below the centre, where a wheel on it touches it however the vehicle leans, and
    /// where a ray takes the least work to cast.
    /// </remarks>
    private float LowestOverGround(Vector3 centre, Vector3 axis)
    {
        var reach = Travel + Radius;
        if (!Physics.World.Raycast(centre + Vector3.Up * reach, Vector3.Down, 2f * reach, GroundLayers, out var hit))
            return float.NegativeInfinity;

        var cosine = Vector3.Dot(hit.Normal, axis);
        if (cosine < MinSlopeCosine)
            return float.NegativeInfinity;

        return (Radius - Vector3.Dot(hit.Normal, centre - hit.Point)) / cosine;
    }
}
