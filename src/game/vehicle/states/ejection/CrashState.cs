/*
 * Adds a respawn beyond the prop to the shared ejection sequence, and signals the start and end of
 * the crash. Setup must come before the transition, as it supplies the blow, the prop's position
 * and the offset that the sequence reads later.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Thrown by a trackside prop. The racer may come back past the prop, so as not to hit it again.</summary>
public sealed class CrashState(VehicleRagdollStateSettingsSO? settings) : RagdollEjectionState(settings)
{
    private const float MinSearchMeters = 50f;
    private const float SearchMetersPerOffsetMeter = 4f;

    private Vector3 _propPosition;
    private float _respawnOffsetMeters;

    public void Setup(Vector3 worldHitDirection, Vector3 propWorldPosition, float respawnOffsetMeters) =>
        (HitDirection, _propPosition, _respawnOffsetMeters) = (worldHitDirection, propWorldPosition, respawnOffsetMeters);

    public override void Enter()
    {
        Machine.FireForPlayer(new PlayerCrashStartedSignal());
        base.Enter();
    }

    public override void Exit()
    {
        Machine.FireForPlayer(new PlayerCrashEndedSignal());
        // Clearing the offset keeps a later crash from respawning with this one's distance.
        _respawnOffsetMeters = 0f;
        base.Exit();
    }

    protected override void OnAfterRagdollDuration()
    {
        if (_respawnOffsetMeters <= 0f)
            return;

        if (Controller.HasSpline)
            RespawnPastProp();
        else
            Log.Warning("[CrashState] Respawn skipped — no SplineTracker.");
    }

    private void RespawnPastProp()
    {
        var tracker = Controller.SplineTracker;
        // An offset of 5 m asks for 20 m and gets the minimum of 50; an offset of 20 m searches
        // 80.
        var searchMeters = MathF.Max(SearchMetersPerOffsetMeter * _respawnOffsetMeters, MinSearchMeters);
        var propT = tracker.FindNearestTInRange(_propPosition, Controller.SplineProgress, searchMeters);
        Controller.TeleportToSplineT(tracker.Advance(propT, _respawnOffsetMeters), resetSpeed: true);
    }
}
