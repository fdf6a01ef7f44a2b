/*
 * Runs an ejection as one asynchronous sequence: throw the rider, release the bike to physics,
 * wait, put the rider back and return to NormalState. Enter starts it with a token that Exit
 * cancels, so Exit has to undo whatever stage was reached. Derived states supply HitDirection and
 * may act between the tumbling and the rider's return. Only the delayed return of the suspension
 * runs on the machine's lifetime instead of that token.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.SplineVehicle;

/// <summary>
/// Throws the rider off and hands the bike to the physics engine for a while, then puts both back on the track. Leaving
/// the state early, as a bike does that tumbles across the finish, abandons whatever is left of that.
/// </summary>
public abstract class RagdollEjectionState(VehicleRagdollStateSettingsSO? settings) : VehicleState
{
    private const float MinHitLengthSquared = 0.001f;
    private const float MinFlatLengthSquared = 1e-4f;
    private const int StepsToClearTheGround = 2;

    private readonly Restartable _ejection = new();
    private bool _riderIsOff;

    /// <summary>The world direction of the blow, if there was one.</summary>
    public Vector3 HitDirection { get; set; }

    public VehicleRagdollStateSettingsSO? Settings { get; private set; } = settings;

    private Rigidbody Body => Controller.Rb;

    public void SetSettings(VehicleRagdollStateSettingsSO? settings) => Settings = settings;

    public override void Enter()
    {
        if (Settings is { } tuning)
        {
            EjectAsync(tuning, _ejection.Restart()).Forget();
            return;
        }

        Log.Error($"[{GetType().Name}] Settings SO is null. State will be skipped.");
        Machine.TransitionTo<NormalState>();
    }

    public override void Exit()
    {
        // Cancelling comes first, so that the sequence does not go on to push a body that is being
        // recalled.
        _ejection.Cancel();
        PutRiderBack();
        HitDirection = Vector3.Zero;
        // An exit before ThrowBikeAsync has released the body finds it still kinematic, with
        // nothing to recall.
        if (!Body.IsKinematic)
            Controller.RecallBody();
    }

    protected override void OnInitialize() => _ejection.AddTo(Machine);

    /// <summary>Runs when the tumbling is over, before the rider is put back.</summary>
    protected virtual void OnAfterRagdollDuration() { }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task EjectAsync(VehicleRagdollStateSettingsSO tuning, CancellationToken token)
    {
        Controller.ClearTrickYaw();
        SpeedModel?.ResetSpeed(0f);
        // The rider is thrown before the first wait, so an exit at any later moment finds
        // _riderIsOff set and can put the rider back.
        ThrowRider(tuning);
        await ThrowBikeAsync(tuning, token);
        await Wait.Seconds(tuning.RagdollDuration, token);

        OnAfterRagdollDuration();
        PutRiderBack();
        if (tuning.PostResetDelay > 0f)
            await Wait.Seconds(tuning.PostResetDelay, token);

        WheelSuspension?.SetSuspensionActive(false);
        Machine.TransitionTo<NormalState>();
        // The transition above runs Exit, which cancels this sequence's own token. The last wait
        // therefore takes its token from the machine, or the suspension would stay off.
        await RestoreSuspensionAsync(tuning.SuspensionRestoreDelay);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ThrowBikeAsync(VehicleRagdollStateSettingsSO tuning, CancellationToken token)
    {
        await Wait.FixedStep(token);
        WheelSuspension?.SetSuspensionActive(true);
        // A kinematic body does not respond to impulses, so it is released one fixed step before
        // the launch forces are applied.
        Body.IsKinematic = false;

        await Wait.FixedStep(token);
        ApplyLaunchForces(tuning);
        if (tuning.RollTorque > 0f)
            RollOverAsync(tuning, token).Forget();

        // These steps come on top of RagdollDuration, which starts counting only when this method
        // returns.
        for (var step = 0; step < StepsToClearTheGround; step++)
            await Wait.FixedStep(token);
    }

    private void ApplyLaunchForces(VehicleRagdollStateSettingsSO tuning)
    {
        var lift = Vector3.Up * MathF.Max(tuning.UpwardMultiplier, 0f);
        // The flat direction has length 1 and the lift is added before scaling: a lift of 0.5 with
        // a force of 100 gives 100 along the ground and 50 upwards.
        Body.AddForce((LaunchDirection(tuning) + lift) * tuning.ForwardForce, ForceMode.Impulse);
        if (tuning.YawTorque > 0f)
            Body.AddTorque(Vector3.Up * tuning.YawTorque * PickSide(tuning), ForceMode.Impulse);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RollOverAsync(VehicleRagdollStateSettingsSO tuning, CancellationToken token)
    {
        // The roll draws its own side, separately from the yaw, so with random sides the two may
        // differ.
        var side = PickSide(tuning);
        if (tuning.RollTorqueDelay > 0f)
            await Wait.Seconds(tuning.RollTorqueDelay, token);

        Body.AddRelativeTorque(Vector3.Forward * tuning.RollTorque * side, ForceMode.Impulse);
    }

    /// <summary>Outlives the state: the suspension rests until the bike has been back on the track for a moment.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RestoreSuspensionAsync(float delay)
    {
        if (delay > 0f)
            await Wait.Seconds(delay, Machine.Lifetime);

        WheelSuspension?.SetSuspensionActive(true);
    }

    private Vector3 LaunchDirection(VehicleRagdollStateSettingsSO tuning)
    {
        var alongTrack = Controller.HasSpline ? Controller.SplineTracker.TangentWorld : Controller.Transform.Forward;
        var followsHit = tuning.UseHitDirection && HitDirection.LengthSquared() > MinHitLengthSquared;
        var flat = (followsHit ? HitDirection : alongTrack).Flat;
        // A blow that is almost vertical leaves too little flat length to normalise, so the
        // world's forward axis stands in for it.
        return flat.LengthSquared() < MinFlatLengthSquared ? Vector3.Forward : flat.Normalized;
    }

    private void ThrowRider(VehicleRagdollStateSettingsSO tuning)
    {
        _riderIsOff = true;
        Controller.RacerRoot?.FallCharacter(tuning);
    }

    private void PutRiderBack()
    {
        // Both the sequence and Exit come here; the flag makes the second call do nothing, and
        // spares a rider who was not thrown.
        if (_riderIsOff)
            Controller.RacerRoot?.ResetCharacter();

        _riderIsOff = false;
    }

    /// <summary>
    /// Without RandomizeYawSide the side is always 1, for yaw and roll alike.
    /// </summary>
    private static float PickSide(VehicleRagdollStateSettingsSO tuning) =>
        !tuning.RandomizeYawSide || Rng.Shared.Chance(0.5f) ? 1f : -1f;
}
