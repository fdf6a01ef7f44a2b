namespace Veldrun.SplineVehicle;

/// <summary>A bot knocked off by the player.</summary>
public sealed class SmashState(VehicleRagdollStateSettingsSO? settings) : RagdollEjectionState(settings)
{
    public Vector3 WorldHitDirection => HitDirection;

    public void Setup(Vector3 worldHitDirection) => HitDirection = worldHitDirection;
}
