namespace Veldrun.SplineVehicle;

/// <summary>The reach and timing of the player's kick, in metres and seconds.</summary>
public sealed record MotobikeKickSettingsSO
{
    // Where a bot must ride for a kick to start.
    public float SideZoneForwardRange { get; init; } = 1.5f;
    public float SideZoneLateralNear { get; init; } = 0.4f;
    public float SideZoneLateralFar { get; init; } = 2.2f;
    public float VerticalOverlap { get; init; } = 1.5f;

    public float HitMomentDelay { get; init; } = 0.25f;
    public float KickCooldown { get; init; } = 0.8f;

    // Where it must still be when the boot arrives.
    public float HitFieldLateral { get; init; } = 1.6f;
    public float HitFieldForward { get; init; } = 1.6f;

    /// <summary>Higher than this above a bot, the player is landing on it.</summary>
    public float TopVerticalMargin { get; init; } = 0.8f;
}
