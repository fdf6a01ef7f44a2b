using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>A bot's hand on the screen: it swipes into drifts, steers round racers ahead, and otherwise wanders.</summary>
internal sealed class BotSteering(BotAIController driver)
{
    private const float MaxDriftReactionDelaySeconds = 0.6f;
    private const float SwipeSeconds = 0.2f;

    private const float LateralAmplitude = 0.2f;
    private const float LateralFrequency = 0.3f;

    /// <summary>The share of the half-width beyond which the wander is pushed back to the middle.</summary>
    private const float EdgeCenteringThreshold = 0.75f;

    /// <summary>How far ahead, and how far to either side, a racer is in the way, in metres.</summary>
    private const float OvertakeDetectionDistance = 8f, OvertakeDetectionWidth = 3f;

    /// <summary>Metres from the centre line within which a racer can be passed on either side.</summary>
    private const float MiddleOfRoad = 0.5f;

    /// <summary>How hard a bot steers to pass.</summary>
    private const float OvertakeLateralOffset = 0.6f;

    /// <summary>The share of the half-width beyond which a bot will not pass on the outside.</summary>
    private const float OvertakeEdgeThreshold = 0.5f;

    /// <summary>How fast the hand moves, in steering units per second.</summary>
    private const float AvoidingRate = 3f, WanderingRate = 2f;

    private const float Negligible = 0.01f;

    private readonly DriverNoise _noise = new(LateralFrequency);
    private DecisionTimer _avoidanceTimer;
    private float? _avoidanceTargetInput;
    private bool _isDriftControlActive;
    private Routine? _swipe;

    public float SmoothInput { get; private set; }

    public bool IsTouching { get; private set; }

    public bool IsAvoiding => _avoidanceTargetInput is not null;

    private SplineVehicleController Vehicle => driver.VehicleController;

    /// <summary>Where the bot is across the road, from -1 at the left edge to 1 at the right.</summary>
    private float ShareOfHalfWidth =>
        Vehicle.MaxLateralOffsetValue > Negligible ? Vehicle.LateralOffset / Vehicle.MaxLateralOffsetValue : 0f;

    public void Update(float dt)
    {
        if (_isDriftControlActive)
            return;

        if (_avoidanceTimer.Tick(dt))
            _avoidanceTargetInput = FindRacerInTheWay() is { } obstacle ? SteerAround(obstacle) : null;

        SmoothInput = _avoidanceTargetInput is { } target
            ? Maths.MoveTowards(SmoothInput, target, AvoidingRate * dt)
            : Maths.MoveTowards(SmoothInput, Wander(), WanderingRate * dt);
        IsTouching = IsAvoiding || MathF.Abs(SmoothInput) > Negligible;
    }

    public void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (previous is DriftPrepareState)
        {
            _swipe?.Stop();
            SmoothInput = 0f;
        }
        else if (previous is DriftState)
        {
            LetGo();
        }

        _isDriftControlActive = next is DriftPrepareState || (next is DriftState && _isDriftControlActive);
        if (next is DriftPrepareState prepare && driver.Profile is { } profile)
            _swipe = driver.StartRoutine(token => SwipeIntoDriftAsync(prepare.Side, profile, token));
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task SwipeIntoDriftAsync(DriftSide side, BotAIProfile profile, CancellationToken token)
    {
        float reaction = profile.DriftReactionNormalized;
        float delay = reaction * MaxDriftReactionDelaySeconds;
        if (driver.DebugLog)
            Log.Info($"[BotAIController] Drift: will swipe {side} after {delay:F2}s (normalized: {reaction:F2})");

        await Wait.Seconds(delay, token);
        SmoothInput = side.Sign;
        IsTouching = true;
        if (driver.DebugLog)
            Log.Info($"[BotAIController] Drift: swipe executed, SmoothInput = {SmoothInput}");

        // A swipe that starts the drift never gets past this wait: leaving the preparation stops it.
        await Wait.Seconds(SwipeSeconds, token);
        LetGo();
    }

    private void LetGo()
    {
        SmoothInput = 0f;
        IsTouching = false;
    }

    private SplineVehicleController? FindRacerInTheWay()
    {
        SplineVehicleController? nearest = null;
        float nearestGap = float.PositiveInfinity;
        for (int i = 0; i < driver.AllRacers.Count; i++)
        {
            var racer = driver.AllRacers[i];
            float gap = -driver.LeadOver(racer);
            bool isInLine = MathF.Abs(racer.LateralOffset - Vehicle.LateralOffset) <= OvertakeDetectionWidth;
            if (isInLine && gap is > 0f and <= OvertakeDetectionDistance && gap < nearestGap)
                (nearest, nearestGap) = (racer, gap);
        }

        return nearest;
    }

    private float SteerAround(SplineVehicleController obstacle)
    {
        float lateral = obstacle.LateralOffset;
        float side = -Maths.Sign(MathF.Abs(lateral) > MiddleOfRoad ? lateral : Vehicle.LateralOffset);
        if (side * ShareOfHalfWidth > OvertakeEdgeThreshold)
            side = -side;

        float target = side * OvertakeLateralOffset;
        if (driver.DebugLog)
        {
            Log.Info($"[BotAIController] Avoidance: obstacle at {-driver.LeadOver(obstacle):F1}m, "
                + $"lateral={lateral:F1}, target input={target:F1}");
        }

        return target;
    }

    private float Wander()
    {
        float share = ShareOfHalfWidth;
        float pushBack = Maths.Sign(share) * Maths.InverseLerp(EdgeCenteringThreshold, 1f, MathF.Abs(share));
        return (_noise.Value - pushBack) * LateralAmplitude;
    }
}
