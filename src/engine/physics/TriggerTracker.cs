/*
 * Compares every visitor that may have changed with the sensors once per Step, and turns the
 * differences into exit, enter and stay events. Invalidate marks the lists as out of date, and the
 * next Step sorts the shapes into sensors and visitors again before it looks at them. Track then
 * updates each visitor's Inside list and queues events, and Announce hands them to the components
 * on both nodes once all visitors are done. Listeners therefore run when the Inside lists are
 * already settled for the step.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veldrun.Engine;

/// <summary>Works out which visitors (solid colliders on bodies) are in which sensors, and tells the listeners.</summary>
internal sealed class TriggerTracker
{
    private readonly List<ShapeCollider> _sensors = [];
    private readonly List<Visitor> _visitors = [];
    private readonly List<(Phase Phase, ShapeCollider Sensor, ShapeCollider Visitor)> _events = [];
    /// <summary>
    /// Runs parallel to _sensors, index for index, so Sort replaces it whenever it refills that
    /// list.
    /// </summary>
    private Bounds[] _sensorBounds = [];
    private long _sensorRevisions;
    private bool _stale;

    private enum Phase
    {
        Exit,
        Enter,
        Stay,
    }

    /// <summary>
    /// Sorting waits for the next Step, so a listener may cause this call while events are being
    /// announced without upsetting the lists in use.
    /// </summary>
    public void Invalidate() => _stale = true;

    public void Step(List<ShapeCollider> shapes)
    {
        var sensorsChanged = _stale;
        if (_stale)
            Sort(shapes);
        // The compound assignment calls RefreshSensors even when the flag is already true, which
        // matters because Sort has just left the bounds empty.
        sensorsChanged |= RefreshSensors();

        foreach (var visitor in _visitors)
        {
            // Most visitors are props at rest, for which nothing can have changed.
            visitor.Collider.Refresh();
            // A visitor inside something is tracked even at rest, since it is owed a Stay in each
            // step.
            var moved = sensorsChanged || visitor.Revision != visitor.Collider.Revision || visitor.Inside.Count > 0;
            visitor.Revision = visitor.Collider.Revision;
            if (moved)
                Track(visitor);
        }

        Announce(Phase.Exit);
        Announce(Phase.Enter);
        Announce(Phase.Stay);
        _events.Clear();
    }

    /// <summary>
    /// The cheap test of the bounds comes first and spares most pairs the exact one.
    /// </summary>
    private static bool Overlaps(ShapeCollider a, ShapeCollider b) =>
        a.Bounds.Intersects(b.Bounds)
        && NarrowPhase.Overlap(a.Shape, b.Shape, a.Pose.Rotation, b.Pose.Rotation, a.Pose.Position, b.Pose.Position);

    // What a fast visitor went right through still counts as entered, and is left in the next step.
    private static bool PassedThrough(ShapeCollider sensor, ShapeCollider visitor, Vector3 move) =>
        move != Vector3.Zero
        && NarrowPhase.Sweep(
            sensor.Shape, visitor.Shape, sensor.Pose.Rotation, visitor.Pose.Rotation, sensor.Pose.Position, visitor.Pose.Position - move,
            JVector.Zero, move, out _, out _, out _, out var fraction)
        && fraction is > 0f and <= 1f;

    private static void Tell(ShapeCollider listening, Collider other, Phase phase, bool isTrigger)
    {
        // By index, since a listener may add components.
        for (var i = 0; i < listening.Node.Components.Length; i++)
        {
            var component = listening.Node.Components[i];
            // Caught per component, so that one failing listener does not keep the rest from being
            // told.
            try
            {
                if (component.IsActiveAndEnabled)
                    Tell(component, other, phase, isTrigger);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Tell(Component component, Collider other, Phase phase, bool isTrigger)
    {
        // Solid sensors report just the Enter; their Stay and Exit match no case and are dropped.
        switch (component, phase, isTrigger)
        {
            case (ITriggerListener listener, Phase.Enter, true): listener.OnTriggerEnter(other); break;
            case (ITriggerListener listener, Phase.Stay, true): listener.OnTriggerStay(other); break;
            case (ITriggerListener listener, Phase.Exit, true): listener.OnTriggerExit(other); break;
            case (ICollisionListener listener, Phase.Enter, false): listener.OnCollisionEnter(other); break;
        }
    }

    private void Sort(List<ShapeCollider> shapes)
    {
        _stale = false;
        _sensors.Clear();
        _sensors.AddRange(shapes.Where(shape => shape.IsTrigger || shape.Get<ICollisionListener>() is not null));
        _sensorBounds = new Bounds[_sensors.Count];

        // Visitors that remain keep their Inside list, so sorting again does not make them enter
        // the same sensors twice.
        var known = _visitors.ToDictionary(visitor => visitor.Collider);
        _visitors.Clear();
        foreach (var shape in shapes)
        {
            if (shape is { IsTrigger: false, Body: { } body })
                _visitors.Add(known.GetValueOrDefault(shape) ?? new Visitor(shape, body));
        }

        // Sensors that are gone are forgotten here without an Exit event.
        foreach (var visitor in _visitors)
            visitor.Inside.RemoveAll(sensor => !_sensors.Contains(sensor));
    }

    private bool RefreshSensors()
    {
        var before = _sensorRevisions;
        _sensorRevisions = 0;
        for (var i = 0; i < _sensors.Count; i++)
        {
            _sensorBounds[i] = _sensors[i].Bounds;
            _sensorRevisions += _sensors[i].Revision;
        }

        // Another set of sensors could happen to give the same sum, which is why Step also counts
        // a fresh sort as a change.
        return _sensorRevisions != before;
    }

    private void Track(Visitor visitor)
    {
        var (collider, move) = (visitor.Collider, visitor.Body.LastMove);
        // Covers the bounds before and after the move: a centre that went from 4 to 10 is looked
        // for along the whole way.
        var swept = collider.Bounds.Union(collider.Bounds with { Center = collider.Bounds.Center - move });
        var wereInside = visitor.Inside.Count;
        for (var i = 0; i < _sensors.Count; i++)
        {
            if (!swept.Intersects(_sensorBounds[i]))
                continue;

            var sensor = _sensors[i];
            // Colliders of one body never enter each other.
            if (!visitor.Inside.Contains(sensor) && sensor.Body != visitor.Body
                && (Overlaps(sensor, collider) || PassedThrough(sensor, collider, move)))
            {
                visitor.Inside.Add(sensor);
                _events.Add((Phase.Enter, sensor, collider));
            }
        }

        // Stops short of the sensors added above, so none gets Enter and Stay in the same step,
        // and runs backwards so that RemoveAt shifts no index still to be visited.
        for (var i = wereInside - 1; i >= 0; i--)
        {
            var stays = Overlaps(visitor.Inside[i], collider);
            _events.Add((stays ? Phase.Stay : Phase.Exit, visitor.Inside[i], collider));
            if (!stays)
                visitor.Inside.RemoveAt(i);
        }
    }

    private void Announce(Phase due)
    {
        foreach (var (phase, sensor, visitor) in _events)
        {
            // Checked at delivery, so a collider that an earlier listener switched off hears
            // nothing more.
            if (phase != due || !sensor.IsActiveAndEnabled || !visitor.IsActiveAndEnabled)
                continue;

            var isTrigger = sensor.IsTrigger;
            Tell(sensor, visitor, phase, isTrigger);
            Tell(visitor, sensor, phase, isTrigger);
        }
    }

    private sealed class Visitor(ShapeCollider collider, Rigidbody body)
    {
        public ShapeCollider Collider => collider;

        public Rigidbody Body => body;

        public List<ShapeCollider> Inside { get; } = [];

        public int Revision { get; set; }
    }
}
