using System.Runtime.CompilerServices;

namespace Tricks;

/// <summary>The flight sequence that every trick model shares. A subclass says how the spin is made, and whether it lands.</summary>
public abstract class TrickModel : ITrickModel
{
    /// <summary>Lets a spin that rounding leaves a hair short of a whole turn count as one.</summary>
    protected const float TurnTolerance = 0.0001f;

    /// <summary>The steepest slope of the smootherstep curve: the top speed of an eased turn, relative to its average.</summary>
    private const float EasedPeakSlope = 1.875f;

    private const float ShortestTurnSeconds = 0.01f;

    private readonly TrickData[] _tricks;
    private readonly Subject<VehicleStateChangedData> _vehicleStateChanged = new();
    private readonly ReactiveProperty<float> _startProgress = new();
    private readonly ReactiveProperty<float> _airProgress = new();
    private readonly ReactiveProperty<float> _finishProgress = new();
    private readonly ReactiveProperty<float> _trickYaw = new();
    private readonly ReactiveProperty<Quaternion> _trickRotation = new(Quaternion.Identity);
    private readonly ReactiveProperty<int> _turnoverAmount = new();
    private readonly Restartable _flight = new();
    private Quaternion _takeOffRotation = Quaternion.Identity;
    private float _takeOffYaw;
    private VehicleInput? _input;

    protected TrickModel(TricksOneSwipeSettings settings, Func<TrickData, bool>? holdsTrick = null)
    {
        Settings = settings;
        _tricks = [.. settings.TrickDefinitions.Select(row => row.GetTrickData()).Where(holdsTrick ?? (_ => true))];
        _vehicleStateChanged.Subscribe(OnVehicleStateChanged);
    }

    public ReactiveCommand<int> StartJumpCommand { get; } = new();

    public ReactiveCommand<int> LandJumpCommand { get; } = new();

    public ReactiveCommand<TrickData> StartTrickCommand { get; } = new();

    public ReactiveCommand<Unit> FinishTrickCommand { get; } = new();

    public ReactiveCommand<bool> EndTrickCommand { get; } = new();

    public ReactiveCommand<Unit> TransitTrickCommand { get; } = new();

    public Observable<VehicleStateChangedData> VehicleStateChanged => _vehicleStateChanged;

    public ReadOnlyReactiveProperty<float> TrickStageProgressStart => _startProgress;

    public ReadOnlyReactiveProperty<float> TrickStageProgressAir => _airProgress;

    public ReadOnlyReactiveProperty<float> TrickStageProgressFinish => _finishProgress;

    public ReadOnlyReactiveProperty<float> TrickYaw => _trickYaw;

    public ReadOnlyReactiveProperty<Quaternion> TrickRotation => _trickRotation;

    public ReadOnlyReactiveProperty<int> TurnoverAmount => _turnoverAmount;

    protected TricksOneSwipeSettings Settings { get; }

    /// <summary>Degrees spun from the take-off heading.</summary>
    protected float Yaw => _trickYaw.Value;

    /// <summary>Degrees travelled in this trick, both ways counted alike.</summary>
    protected float Travel { get; private set; }

    /// <summary>The pitch and roll left over from take-off.</summary>
    protected Quaternion Tilt { get; set; } = Quaternion.Identity;

    /// <summary>The finger's sideways speed from -1 to 1, or null while no finger is down.</summary>
    protected float? Drag => _input is { HasTouch.CurrentValue: true } ? _input.RawInput : null;

    /// <summary>Whether <see cref="StartJumpCommand"/> comes before the trick starts instead of after.</summary>
    protected virtual bool AnnouncesJumpFirst => false;

    public virtual void SetInput(VehicleInput? input) => _input = input;

    public void SetInitialRootRotation(Quaternion rotation)
    {
        _takeOffRotation = rotation;
        _takeOffYaw = rotation.EulerAngles.Y;
        Tilt = ExtractTiltRotation(rotation);
        Travel = 0f;
        ResetSpin();

        _turnoverAmount.Value = 0;
        _trickYaw.Value = 0f;
        _trickRotation.Value = rotation;
    }

    public void NotifyVehicleStateChanged(VehicleState? oldState, VehicleState newState) =>
        _vehicleStateChanged.OnNext(new VehicleStateChangedData(oldState, newState));

    public virtual void NotifyFtueTutorialSwipe(float directionSign) { }

    public virtual void SetFtueTutorialSwipeLimit(int maxSwipes) { }

    public virtual void Complete()
    {
        _flight.Cancel();
        _vehicleStateChanged.OnCompleted();
    }

    /// <summary>Clears what the subclass keeps about the spin.</summary>
    protected abstract void ResetSpin();

    /// <summary>Advances the spin by one physics step.</summary>
    protected abstract void OnTrickRotationUpdate(float dt);

    /// <summary>Judges the landing, and may snap the yaw to a whole turn.</summary>
    protected abstract bool IsTrickSuccessful();

    protected virtual bool CanSpinDuring(TrickData trick) => true;

    /// <summary>Runs once a trick has been announced, with the seconds that its stages will take together.</summary>
    protected virtual void OnTrickStarted(float seconds) { }

    protected virtual int CountTurnovers(float yaw) => Maths.FloorToInt(Travel / Settings.TurnoverAngleStep + TurnTolerance);

    protected virtual void UpdateTiltRotation(float dt) =>
        Tilt = Smooth.Rotation(Tilt, Quaternion.Identity, Settings.TiltLevelingSpeed, dt);

    protected void SpinTo(float yaw)
    {
        Travel += MathF.Abs(yaw - Yaw);
        _turnoverAmount.Value = CountTurnovers(yaw);
        _trickYaw.Value = yaw;
        PublishRotation();
    }

    protected void PublishRotation() => _trickRotation.Value = ComposeTrickRotation();

    /// <summary>The fastest moment of an eased turn, in degrees per second.</summary>
    protected static float PeakSpeed(float turnDegrees, float turnSeconds) =>
        turnDegrees * EasedPeakSlope / MathF.Max(turnSeconds, ShortestTurnSeconds);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected virtual async Task RunTrickSequenceAsync(TrickData trick, float airTime, CancellationToken token)
    {
        SetInitialRootRotation(_takeOffRotation);
        using var spin = new Restartable();
        if (CanSpinDuring(trick))
            DriveSpinAsync(token, spin.Restart()).Forget();

        StartTrickCommand.Execute(trick);
        OnTrickStarted((trick.StartStagePercent + trick.AirStagePercent + trick.FinishStagePercent) * airTime);
        await RunStageProgressAsync(_startProgress, trick.StartStagePercent * airTime, token);

        TransitTrickCommand.Execute(Unit.Default);
        await RunStageProgressAsync(_airProgress, trick.AirStagePercent * airTime, token);

        FinishTrickCommand.Execute(Unit.Default);
        await RunStageProgressAsync(_finishProgress, trick.FinishStagePercent * airTime, token);

        EndTrickCommand.Execute(IsTrickSuccessful());
    }

    private void OnVehicleStateChanged(VehicleStateChangedData change)
    {
        if (change.NewState is JumpAirborneState airborne)
            TakeOffAsync(airborne, _flight.Restart()).Forget();
        else if (change.NewState is LandState)
            LandJumpCommand.Execute(_tricks.Length);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task TakeOffAsync(JumpAirborneState airborne, CancellationToken token)
    {
        ResetAllStageProgress();

        // The change is reported before the state is entered, and only entering it predicts the flight.
        await Wait.NextFrame(token);

        if (AnnouncesJumpFirst)
            StartJumpCommand.Execute(_tricks.Length);

        CacheAirTimeDuration(airborne.PredictedTotalFlightTime, token);

        if (!AnnouncesJumpFirst)
            StartJumpCommand.Execute(_tricks.Length);
    }

    private void CacheAirTimeDuration(float timeToLanding, CancellationToken token)
    {
        if (_tricks.Length > 0)
            RunTrickSequenceAsync(Rng.Shared.Pick(_tricks), timeToLanding, token).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task DriveSpinAsync(CancellationToken flight, CancellationToken trick)
    {
        while (true)
        {
            await Wait.FixedStep(trick);
            flight.ThrowIfCancellationRequested();
            OnTrickRotationUpdate(Time.FixedDelta);
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task RunStageProgressAsync(ReactiveProperty<float> progress, float duration, CancellationToken token)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.Delta;
            progress.Value = Maths.Clamp01(elapsed / duration);
            await Wait.NextFrame(token);
        }

        progress.Value = 1f;
    }

    private void ResetAllStageProgress()
    {
        _startProgress.Value = 0f;
        _airProgress.Value = 0f;
        _finishProgress.Value = 0f;
    }

    private Quaternion ComposeTrickRotation() => Heading(_takeOffYaw + Yaw) * Tilt;

    private static Quaternion ExtractTiltRotation(Quaternion rotation) => Heading(rotation.EulerAngles.Y).Inverted * rotation;

    private static Quaternion Heading(float yaw) => Quaternion.AngleAxis(yaw, Vector3.Up);
}
