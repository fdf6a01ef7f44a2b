namespace Veldrun.SplineVehicle;

/// <summary>How a racer drops into a gap and comes back. Times are in seconds.</summary>
public sealed record VehicleFallStateSettingsSO
{
    public float FallGravityScale { get; init; } = 1f;
    public float FreeFallDuration { get; init; } = 1f;
    public float PostRespawnDelay { get; init; } = 0.1f;
    public bool ResetSpeedOnRespawn { get; init; } = true;
}
