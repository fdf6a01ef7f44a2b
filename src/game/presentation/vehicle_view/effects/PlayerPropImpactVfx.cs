/*
 * Answers the controller's prop impacts by moving one emitter to the contact point and restarting
 * it, so a new hit clears the particles of the last. A controller that isn't set before OnCreate
 * is looked up among the parents.
 */
namespace VFX;

/// <summary>Plays an impact where the player's vehicle hits a prop, and leaves it there in the world.</summary>
public sealed class PlayerPropImpactVfx : Component
{
    private const float ShortestDirectionSquared = 0.0001f;

    public SplineVehicleController? VehicleController { get; set; }

    public required ParticleEmitter ImpactParticle { get; init; }

    /// <summary>Turns the effect to face away from the vehicle.</summary>
    public bool AlignForwardToHit { get; init; } = true;

    public bool DebugLog { get; init; }

    protected override void OnCreate() => VehicleController ??= FindInParents<SplineVehicleController>();

    protected override void OnEnable() => VehicleController?.OnPropImpact += Play;

    protected override void OnDisable() => VehicleController?.OnPropImpact -= Play;

    private void Play(Vector3 contactPoint, Vector3 hitDirection)
    {
        // Once detached, the effect no longer moves with the vehicle, and later hits find no
        // parent to remove.
        if (ImpactParticle.Node.Parent is not null)
            ImpactParticle.Node.SetParent(null);

        ImpactParticle.Transform.Position = contactPoint;
        if (AlignForwardToHit)
        {
            // The facing comes from the vehicle's position; hitDirection is only logged. An offset
            // shorter than 0.01 can't give a usable direction, so the rotation falls back to
            // identity.
            var away = (contactPoint - VehicleController!.Transform.Position).Flat;
            ImpactParticle.Transform.Rotation =
                away.LengthSquared() < ShortestDirectionSquared ? Quaternion.Identity : Quaternion.LookRotation(away.Normalized);
        }

        ImpactParticle.Clear();
        ImpactParticle.Play();
        if (DebugLog)
            Log.Info($"[PlayerPropImpactVfx] Play at {contactPoint} (hitDir={hitDirection})");
    }
}
