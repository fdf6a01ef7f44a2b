/*
 * Runs the spin as a small state machine: Idle, an Eased turn, ConstantSpeed while swipes keep
 * coming, and Decelerating to a stop on a whole turn. On each physics step OnTrickRotationUpdate
 * reads the swipe and advances the current mode; both TryHandleSwipeInput and the tutorial feed
 * ProcessSwipe. Outside Idle, _targetYaw is the whole turn being made for, and
 * FinishCurrentRotation either moves it one turn on or returns to Idle. At landing,
 * IsTrickSuccessful passes an idle spin and otherwise looks for a whole turn close by.
 */
namespace Tricks;

/// <summary>A swipe starts one eased full turn; more swipes the same way push it to top speed and chain further turns.</summary>
public class TrickModelOneSwipe(TricksOneSwipeSettings settings, FeatureProgressSystem features) : TrickModel(settings)
{
    /// <summary>How long after a swipe a finished turn still runs on into the next, in real seconds.</summary>
    private const float ContinuousSpinBurstGraceSeconds = 0.45f;

    private const float ArrivalDegrees = 0.01f;
    private const float ShortestEasedShare = 0.15f;
    private const float ShortestEasedSeconds = 0.08f;
    private const float ShortestBrakingSeconds = 0.05f;
    private const int NoSwipeLimit = -1;

    private readonly bool _isSpinningFeatureAvailable = features.IsFeatureAvailable(GameFeatureProgressID.Tricks);
    private RotationMode _mode;
    private float _direction;
    private float _speed;
    private float _targetYaw;
    private float _phaseStartYaw;
    private float _phaseElapsed;
    private float _phaseDuration;
    private double? _lastSameDirectionSwipeRealtime;
    private bool _isSwipeInputActive;
    private int _ftueTutorialSwipeLimit = NoSwipeLimit;
    private int _ftueTutorialSwipesUsed;
    private IDisposable? _touchSubscription;

    private enum RotationMode
    {
        Idle = 0,
        Eased = 1,
        ConstantSpeed = 2,
        Decelerating = 3,
    }

    private float FullTurn => Settings.FullRotationAngle;

    /// <summary>
    /// With a full turn of 360 and a duration of 1 second this is 675, the speed that an eased turn
    /// reaches half way, so switching to it there causes no jump.
    /// </summary>
    private float MaxRotationSpeedDegreesPerSecond => PeakSpeed(FullTurn, Settings.RotationDurationSeconds);

    private float Remaining => MathF.Abs(_targetYaw - Yaw);

    private float PhaseProgress => Maths.Clamp01(_phaseElapsed / _phaseDuration);

    private bool HasSwipeLimit => _ftueTutorialSwipeLimit >= 0;

    /// <summary>The side the finger is swiping to, or 0.</summary>
    private float SwipeDirection => Drag is { } drag && MathF.Abs(drag) >= Settings.SwipeTriggerThreshold ? Maths.Sign(drag) : 0f;

    public override void SetInput(VehicleInput? input)
    {
        base.SetInput(input);

        // A finger can lift and land again between two physics steps, and that is still two swipes.
        _touchSubscription?.Dispose();
        _touchSubscription = input?.HasTouch.Where(isDown => !isDown).Subscribe(_ => _isSwipeInputActive = false);
    }

    public override void SetFtueTutorialSwipeLimit(int maxSwipes)
    {
        _ftueTutorialSwipeLimit = maxSwipes;
        // Each call starts the count afresh. ResetSpin leaves it alone, so a limit can span
        // several flights.
        _ftueTutorialSwipesUsed = 0;
        if (HasSwipeLimit)
            _isSwipeInputActive = false;
    }

    public override void NotifyFtueTutorialSwipe(float directionSign)
    {
        if (!_isSpinningFeatureAvailable || (HasSwipeLimit && _ftueTutorialSwipesUsed >= _ftueTutorialSwipeLimit))
            return;

        _ftueTutorialSwipesUsed++;
        ProcessSwipe(directionSign);
        // Without a limit, the next physics step may still see the same finger moving, and must
        // not count it as a second swipe.
        _isSwipeInputActive = true;
    }

    public override void Complete()
    {
        base.Complete();
        _touchSubscription?.Dispose();
    }

    protected override bool CanSpinDuring(TrickData trick) => _isSpinningFeatureAvailable && features.IsFeatureAvailable(trick);

    protected override void ResetSpin()
    {
        _mode = RotationMode.Idle;
        _direction = 0f;
        _speed = 0f;
        _targetYaw = 0f;
        _isSwipeInputActive = false;
        _lastSameDirectionSwipeRealtime = null;
    }

    protected override void OnTrickRotationUpdate(float dt)
    {
        UpdateTiltRotation(dt);
        // From Idle the swipe is read first, so that the turn already moves within this step.
        if (_mode == RotationMode.Idle)
            TryHandleSwipeInput();

        if (_mode == RotationMode.ConstantSpeed)
            AdvanceAtConstantSpeed(dt);
        else if (_mode != RotationMode.Idle)
            AdvanceAlongCurve(dt);

        // Under way it is read after the advance, so that a push is judged by the progress just
        // made.
        if (_mode != RotationMode.Idle)
            TryHandleSwipeInput();

        // An idle spin does not go through SpinTo, so without this the levelling tilt would not
        // show in TrickRotation.
        PublishRotation();
    }

    /// <summary>
    /// Landing just past a whole turn counts too: with a full turn of 360, a target of 720 and a
    /// yaw of 370, the first test is 350 degrees off, but the turn before, 360, is only 10 off.
    /// </summary>
    protected override bool IsTrickSuccessful() =>
        _mode == RotationMode.Idle || TrySnapToYaw(_targetYaw) || TrySnapToYaw(_targetYaw - _direction * FullTurn);

    /// <summary>One swipe is one crossing of the threshold: the finger must slow or lift before the next.</summary>
    protected virtual void TryHandleSwipeInput()
    {
        // Under a limit the finger is ignored altogether, and a turn starts only through
        // NotifyFtueTutorialSwipe.
        bool isSwiping = !HasSwipeLimit && SwipeDirection != 0f;
        if (isSwiping && !_isSwipeInputActive)
            ProcessSwipe(SwipeDirection);

        _isSwipeInputActive = isSwiping;
    }

    /// <summary>
    /// With no swipe on record the subtraction gives null, and the comparison is then false.
    /// </summary>
    protected virtual bool ShouldContinueRotationFromActiveSwipe() =>
        HasActiveSameDirectionSwipe() || Time.RealNow - _lastSameDirectionSwipeRealtime <= ContinuousSpinBurstGraceSeconds;

    /// <summary>Starts a turn, or pushes the one under way. A swipe against it is ignored.</summary>
    protected void ProcessSwipe(float direction)
    {
        direction = Maths.Sign(direction);
        if (_mode == RotationMode.Idle)
            StartRotationTowardsDirection(direction);
        else if (direction == _direction)
            ApplySameDirectionSpinBoost();
        else
            return;

        // Also noted when the push came too early to change the speed, so a swipe in the first
        // half of a turn can still chain the next one if the turn ends within the grace period.
        _lastSameDirectionSwipeRealtime = Time.RealNow;
    }

    private bool HasActiveSameDirectionSwipe() => _direction != 0f && SwipeDirection == _direction;

    private void StartRotationTowardsDirection(float direction)
    {
        _direction = direction;
        // Has to come before CalculatePhaseDuration, which reads Remaining. With a full turn of
        // 360, a yaw of 0 gives a target of 360 or -360.
        _targetYaw = GetDirectionalTargetYaw();
        _speed = 0f;
        StartPhase(RotationMode.Eased, CalculatePhaseDuration());
    }

    /// <summary>The next whole turn strictly beyond the current yaw, in the direction of the spin.</summary>
    private float GetDirectionalTargetYaw() =>
        _direction * FullTurn * (MathF.Floor(_direction * Yaw / FullTurn + TurnTolerance) + 1f);

    private float CalculatePhaseDuration()
    {
        float shareOfTurn = MathF.Max(Remaining / MathF.Max(FullTurn, 1f), ShortestEasedShare);
        return MathF.Max(Settings.RotationDurationSeconds * shareOfTurn, ShortestEasedSeconds);
    }

    private void ApplySameDirectionSpinBoost()
    {
        // An eased turn peaks half way, so pushing it sooner would be a jolt.
        if (_mode == RotationMode.Decelerating || (_mode == RotationMode.Eased && PhaseProgress >= 0.5f))
            SpinAtTopSpeed();
    }

    private void SpinAtTopSpeed()
    {
        _mode = RotationMode.ConstantSpeed;
        _speed = MaxRotationSpeedDegreesPerSecond;
    }

    private void StartPhase(RotationMode mode, float seconds)
    {
        _mode = mode;
        _phaseStartYaw = Yaw;
        _phaseElapsed = 0f;
        _phaseDuration = seconds;
    }

    private void AdvanceAlongCurve(float dt)
    {
        _phaseElapsed += dt;
        float p = PhaseProgress;
        float covered = _mode == RotationMode.Eased ? SmootherStep(p) : EaseOut(p);
        ApplyYaw(Maths.LerpUnclamped(_phaseStartYaw, _targetYaw, covered), dt);

        if (p >= 1f)
            FinishCurrentRotation();
    }

    private void AdvanceAtConstantSpeed(float dt)
    {
        float speed = MathF.Max(_speed, 1f);
        ApplyYaw(Maths.MoveTowards(Yaw, _targetYaw, speed * dt), dt);

        if (Remaining <= ArrivalDegrees)
            FinishCurrentRotation();
        else if (!ShouldContinueRotationFromActiveSwipe() && Remaining <= BrakingDistance(speed))
            StartDeceleratingRotation();
    }

    /// <summary>
    /// With a scale of 0.5, a full turn of 360, a duration of 1 second and a speed of 675, this is
    /// 0.5 * 675 / 2, about 169 degrees.
    /// </summary>
    private float BrakingDistance(float speed) =>
        Math.Clamp(Settings.DecelerationStartThresholdScale, 0.05f, 1.5f)
        * MathF.Max(FullTurn, speed * Settings.RotationDurationSeconds) / 2f;

    /// <summary>A uniform stop takes twice as long as covering the same angle at speed.</summary>
    private void StartDeceleratingRotation() =>
        StartPhase(RotationMode.Decelerating, MathF.Max(2f * Remaining / MathF.Max(_speed, 1f), ShortestBrakingSeconds));

    private void FinishCurrentRotation()
    {
        SpinTo(_targetYaw);
        if (ShouldContinueRotationFromActiveSwipe())
        {
            // Yaw now sits on the old target, and the tolerance keeps rounding from choosing that
            // one again: 360 leads to 720.
            _targetYaw = GetDirectionalTargetYaw();
            // MoveTowards cuts the last step short at the target, which lowers the _speed that
            // ApplyYaw measures, so the next turn needs it set again.
            SpinAtTopSpeed();
        }
        else
        {
            _mode = RotationMode.Idle;
            _lastSameDirectionSwipeRealtime = null;
        }
    }

    private void ApplyYaw(float yaw, float dt)
    {
        _speed = MathF.Abs(yaw - Yaw) / dt;
        SpinTo(yaw);
    }

    private bool TrySnapToYaw(float yaw)
    {
        if (MathF.Abs(yaw - Yaw) > Settings.SuccessfulLandingAngleThreshold)
            return false;

        _mode = RotationMode.Idle;
        SpinTo(yaw);
        return true;
    }

    private static float SmootherStep(float p) => p * p * p * (p * (6f * p - 15f) + 10f);

    /// <summary>
    /// The slope is 2 at the start and 0 at the end, so braking for 2 * Remaining / _speed seconds
    /// sets out at the current speed and comes to rest on the target.
    /// </summary>
    private static float EaseOut(float p) => 1f - (1f - p) * (1f - p);
}
