namespace Analytics;

/// <summary>Reports how long lessons took, in real seconds, and where they went wrong.</summary>
public interface ITutorialAnalyticsReporter
{
    void OnFirstRaceStepCompleted(FirstRaceTutorialSubStepId step, float durationSec);

    void OnNitroPressed(float durationSec);

    void OnSpinningStepCompleted(SpinningTutorialSubStepId step, float durationSec);

    void OnSpinsTutorialFailed(string? zoneId);

    void OnGarageStepCompleted(GarageTutorialSubStepId step, float durationSec);

    void OnGarageMissClick(string? ftueId, string? resolution, float x, float y);

    void OnCrashScreenTap(string? ftueId, string? resolution, float x, float y);
}
