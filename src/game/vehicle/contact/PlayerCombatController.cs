/*
 * Holds the behaviour that the collision step ticks, and swaps it whenever the telemetry source
 * reports a vehicle type. Ramming is active from construction, so there is a behaviour before any
 * type arrives. Kicking exists only if both the animator and the settings were supplied; without
 * them a motorcycle rams too.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Chooses how the player fights by what they ride: a motorcycle kicks, anything else rams.</summary>
public sealed class PlayerCombatController : Component
{
    private readonly InstantSmashBehaviour _instantSmash = new();
    private KickCombatBehaviour? _kick;
    private IDisposable? _vehicleTypeSubscription;

    public PlayerCombatController() => ActiveBehaviour = _instantSmash;

    public PlayerKickAnimator? KickAnimator { get; init; }
    public MotobikeKickSettingsSO? MotobikeKickSettings { get; init; }
    public RacerTelemetrySource? TelemetrySource { get; init; }

    public IPlayerCombatBehaviour ActiveBehaviour { get; private set; }

    public void SetVehicleType(VehicleType type)
    {
        // The outgoing behaviour is cleared as well as the incoming one, so a kick pending at the
        // swap cannot land after the player returns to a motorcycle.
        ActiveBehaviour.Reset();
        ActiveBehaviour = type == VehicleType.MOTORCYCLE && _kick is not null ? _kick : _instantSmash;
        ActiveBehaviour.Reset();
    }

    protected override void OnCreate()
    {
        if (KickAnimator is not null && MotobikeKickSettings is not null)
            _kick = new KickCombatBehaviour(KickAnimator, MotobikeKickSettings);
    }

    protected override void OnEnable() => _vehicleTypeSubscription = TelemetrySource?.VehicleType.Subscribe(SetVehicleType);

    protected override void OnDisable() => _vehicleTypeSubscription?.Dispose();
}
