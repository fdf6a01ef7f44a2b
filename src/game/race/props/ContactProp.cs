namespace Interacts;

/// <summary>A prop that slows the racer who touches it. Subclasses add what else comes of the hit.</summary>
public class ContactProp : Component, ITriggerListener
{
    /// <summary>Below this squared length an offset has no direction.</summary>
    private const float NoOffsetSquared = 0.0001f;

    private readonly Dictionary<IObstaclePenaltyReceiver, float> _lastPenaltyTimes = [];

    /// <summary>The share of speed taken, from 0 to 1.</summary>
    public float SpeedPenaltyPercent { get; init; } = 0.3f;

    /// <summary>Seconds before the same racer can be slowed again.</summary>
    public float Cooldown { get; init; } = 2f;

    /// <summary>Whether the racer is told where it was hit, to show an effect there.</summary>
    public bool VfxImpactEnebled { get; init; } = true;

    /// <summary>The scene's reaction to the prop breaking or being knocked away.</summary>
    public Action? OnContactEvent { get; init; }

    protected virtual bool NotifyImpact => VfxImpactEnebled;

    public virtual void OnTriggerEnter(Collider other) => HandleVehicleContact(other);

    protected void HandleVehicleContact(Collider vehicle)
    {
        if (vehicle.FindInParents<IObstaclePenaltyReceiver>() is not { } receiver)
            return;

        if (_lastPenaltyTimes.TryGetValue(receiver, out float lastTime) && Time.Now - lastTime < Cooldown)
            return;

        receiver.ApplySpeedPercentagePenalty(SpeedPenaltyPercent);
        _lastPenaltyTimes[receiver] = Time.Now;

        if (NotifyImpact)
            vehicle.FindInParents<IPropImpactReceiver>()?.NotifyPropImpact(ContactPoint(vehicle), DirectionTo(vehicle));

        OnVehicleHit(receiver, vehicle);
    }

    protected virtual void OnVehicleHit(IObstaclePenaltyReceiver receiver, Collider vehicle) { }

    protected Vector3 ContactPoint(Collider vehicle) =>
        Get<Collider>()?.ClosestPoint(vehicle.Transform.Position) ?? Transform.Position;

    protected Vector3 DirectionTo(Collider vehicle) => LevelDirection(vehicle.Transform.Position - Transform.Position);

    /// <summary>An offset's direction over the ground, or zero when it has none.</summary>
    protected static Vector3 LevelDirection(Vector3 offset) =>
        offset.Flat.LengthSquared() < NoOffsetSquared ? Vector3.Zero : offset.Flat.Normalized;
}
