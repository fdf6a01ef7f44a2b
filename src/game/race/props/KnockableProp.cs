namespace Interacts;

/// <summary>A prop that is knocked flying, once.</summary>
public sealed class KnockableProp : ContactProp
{
    private const float LiftShare = 0.3f;

    private bool _isKnocked;

    /// <summary>The forward impulse, in newton seconds.</summary>
    public float KnockForce { get; init; } = 400f;

    public float UpwardModifier { get; init; } = 1.5f;

    /// <summary>Seconds from the hit until the prop is cleared away; 0 leaves it.</summary>
    public float KnockedLifetime { get; init; } = 5f;

    protected override void OnCreate() => Require<Rigidbody>().IsKinematic = true;

    protected override void OnVehicleHit(IObstaclePenaltyReceiver receiver, Collider vehicle)
    {
        if (_isKnocked)
            return;

        OnContactEvent?.Invoke();
        _isKnocked = true;
        Require<ShapeCollider>().IsTrigger = false;

        var body = Require<Rigidbody>();
        body.IsKinematic = false;
        body.Interpolate = true;
        var impulse = (vehicle.Transform.Forward.Flat.Normalized + Vector3.Up * (UpwardModifier * LiftShare)) * KnockForce;
        body.AddForceAtPosition(impulse, ContactPoint(vehicle), ForceMode.Impulse);

        if (KnockedLifetime > 0f)
            Node.Destroy(KnockedLifetime);
    }
}
