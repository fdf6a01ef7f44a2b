/*
 * Turns tutorial progress into analytics events, each built by chaining calls on the injected
 * service and ending in Send. Step callbacks map a sub-step to an event name and pass it to
 * SendStep, which drops a null name; the tap callbacks share SendTap, and a failed spins tutorial
 * builds its event directly. Nothing is remembered between calls, so a step reported twice is sent
 * twice.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <inheritdoc cref="ITutorialAnalyticsReporter"/>
public sealed class TutorialAnalyticsReporter(IAnalyticsService analytics) : ITutorialAnalyticsReporter
{
    public void OnFirstRaceStepCompleted(FirstRaceTutorialSubStepId step, float durationSec) => SendStep(durationSec, step switch
    {
        FirstRaceTutorialSubStepId.DriftZoneSwipe1 => AnalyticsEventNames.FtueDriftZone1,
        FirstRaceTutorialSubStepId.DriftZoneSwipe2 => AnalyticsEventNames.FtueDriftZone2,
        _ => null,
    });

    public void OnNitroPressed(float durationSec) => SendStep(durationSec, AnalyticsEventNames.FtueNitroPressed);

    /// <summary>
    /// A sub-step without an arm here gives null and sends nothing, so a new one needs both an arm
    /// and a name in AnalyticsEventNames to be reported.
    /// </summary>
    public void OnSpinningStepCompleted(SpinningTutorialSubStepId step, float durationSec) => SendStep(durationSec, step switch
    {
        SpinningTutorialSubStepId.Jump1Swipe => AnalyticsEventNames.FtueSpinsJump1,
        SpinningTutorialSubStepId.Jump2Swipe => AnalyticsEventNames.FtueSpinsJump2,
        SpinningTutorialSubStepId.MoreHint => AnalyticsEventNames.FtueSpinsMoreHint,
        SpinningTutorialSubStepId.MoreMoreHint => AnalyticsEventNames.FtueSpinsMoreMore,
        _ => null,
    });

    /// <summary>
    /// Carries no duration, and a null zoneId is handed on as it is.
    /// </summary>
    public void OnSpinsTutorialFailed(string? zoneId) =>
        analytics.DesignEvent(AnalyticsEventNames.FtueSpinsFail).With(CrashZoneId, zoneId).Send();

    public void OnGarageStepCompleted(GarageTutorialSubStepId step, float durationSec) => SendStep(durationSec, step switch
    {
        GarageTutorialSubStepId.OpenGarage => AnalyticsEventNames.FtueGarageOpenHint,
        GarageTutorialSubStepId.UpgradeEngine => AnalyticsEventNames.FtueGarageUpgradeHint,
        _ => null,
    });

    public void OnGarageMissClick(string? ftueId, string? resolution, float x, float y) =>
        SendTap(AnalyticsEventNames.GarageMissClick, ftueId, resolution, x, y);

    public void OnCrashScreenTap(string? ftueId, string? resolution, float x, float y) =>
        SendTap(AnalyticsEventNames.CrashScreenTap, ftueId, resolution, x, y);

    /// <summary>
    /// A null name means that the step has no event. Negative durations are raised to zero: -0.5 is
    /// sent as 0, while 2.5 stays 2.5.
    /// </summary>
    private void SendStep(float durationSec, string? eventName)
    {
        if (eventName is not null)
            analytics.DesignEvent(eventName).With(DurationSec, MathF.Max(0f, durationSec)).Send();
    }

    /// <summary>
    /// X and Y are payload keys from AnalyticsEventKeys, x and y the coordinates; only case tells
    /// them apart.
    /// </summary>
    private void SendTap(string eventName, string? ftueId, string? resolution, float x, float y) =>
        analytics.DesignEvent(eventName).With(FtueId, ftueId).With(Resolution, resolution).With(X, x).With(Y, y).Send();
}
