/*
 * Decides before each trick how a bot will spin, then feeds the inherited swipe model without a
 * finger. RunTrickSequenceAsync settles _plan and a side, and during the flight
 * TryHandleSwipeInput turns the plan into calls to ProcessSwipe. While the plan is OverRotate,
 * ShouldContinueRotationFromActiveSwipe stays true, so the spin neither brakes nor goes idle
 * before the landing is judged.
 */
namespace Tricks;

/// <summary>The swipe model with a bot's swipes: one clean turn, or a spin that never stops and throws the rider.</summary>
public sealed class TrickModelOneSwipe_AI(
    TricksOneSwipeSettings settings, FeatureProgressSystem features, ITutorialSystem tutorialSystem)
    : TrickModelOneSwipe(settings, features)
{
    /// <summary>A bot with a racer this many metres behind does not risk crashing in front of them.</summary>
    private const float RearSafeDistance = 10f;

    private const float AttemptChanceWithoutProfile = 1f;
    private const float SuccessChanceWithoutProfile = 0.5f;

    private BotAIController? _driver;
    private SpinPlan _plan;
    private int _swipeDirection;

    private enum SpinPlan
    {
        None,
        OneCleanTurn,
        OverRotate,
    }

    public void SetAIContext(BotAIController driver) => _driver = driver;

    protected override Task RunTrickSequenceAsync(TrickData trick, float airTime, CancellationToken token)
    {
        // Set before the base sequence, whose reset of the spin leaves _plan alone. The tutorial
        // race skips both the chances and the look behind.
        _plan = ShouldForceSpinOnTutorialLevel() ? SpinPlan.OneCleanTurn : DrawPlan();
        if (_plan != SpinPlan.None)
            _swipeDirection = Rng.Shared.Range(0, 2) == 1 ? 1 : -1;

        return base.RunTrickSequenceAsync(trick, airTime, token);
    }

    protected override void TryHandleSwipeInput()
    {
        if (_plan == SpinPlan.None)
            return;

        ProcessSwipe(_swipeDirection);
        if (_plan == SpinPlan.OneCleanTurn)
            _plan = SpinPlan.None;
    }

    protected override bool ShouldContinueRotationFromActiveSwipe() =>
        _plan == SpinPlan.OverRotate || base.ShouldContinueRotationFromActiveSwipe();

    private bool ShouldForceSpinOnTutorialLevel() => tutorialSystem.IsSpinningTutorialRaceActive;

    private SpinPlan DrawPlan()
    {
        var profile = _driver?.Profile;
        // With an attempt chance of 0.6, a success chance of 0.5 and a clear rear, 30% of flights
        // get one clean turn, 30% spin on and 40% have no spin.
        if (!Rng.Shared.Chance(profile?.SpinAttemptChance ?? AttemptChanceWithoutProfile) || !IsRearClearForSpin())
            return SpinPlan.None;

        return Rng.Shared.Chance(profile?.SpinSuccessChance ?? SuccessChanceWithoutProfile)
            ? SpinPlan.OneCleanTurn
            : SpinPlan.OverRotate;
    }

    /// <summary>
    /// Only leads strictly between 0 and 10 count: 4 rules a spin out, while 0 or 10 does not.
    /// </summary>
    private bool IsRearClearForSpin() =>
        _driver is null || !_driver.AllRacers.Any(racer => _driver.LeadOver(racer) is > 0f and < RearSafeDistance);
}
