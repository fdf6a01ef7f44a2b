namespace Interacts;

/// <summary>A prop that bursts into debris, once.</summary>
public sealed class DestroyableProp : ContactProp
{
    private bool _isDestroyed;

    public Collider? MainCollider { get; init; }

    public Node? MainVisual { get; init; }

    /// <summary>Kinematic until the hit. They may be inactive until then too, and so cost nothing.</summary>
    public IReadOnlyList<Rigidbody> DebrisBodies { get; init; } = [];

    /// <summary>The impulse on a piece at the centre of the burst, in newton seconds.</summary>
    public float ExplosionForce { get; init; } = 500f;

    public float ExplosionRadius { get; init; } = 5f;

    /// <summary>Metres that the burst's centre is lowered, so that it throws the pieces upwards.</summary>
    public float ExplosionUpward { get; init; } = 1f;

    /// <summary>Seconds until the remains are cleared away; 0 leaves them.</summary>
    public float DebrisLifetime { get; init; } = 5f;

    protected override void OnVehicleHit(IObstaclePenaltyReceiver receiver, Collider vehicle)
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        OnContactEvent?.Invoke();
        MainCollider?.Enabled = false;
        MainVisual?.Active = false;

        foreach (var body in DebrisBodies)
            Scatter(body, vehicle.Transform.Position);

        ClearAwayLater(Node);
    }

    private void Scatter(Rigidbody body, Vector3 centre)
    {
        body.Node.SetParent(null);
        body.Node.Active = true;
        body.IsKinematic = false;
        body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, ExplosionUpward, ForceMode.Impulse);
        ClearAwayLater(body.Node);
    }

    private void ClearAwayLater(Node remains)
    {
        if (DebrisLifetime > 0f)
            remains.Destroy(DebrisLifetime);
    }
}
