/*
 * Listens on the signal bus and turns each signal into one design event. Initialize waits for the
 * bus and then runs Subscribe, which registers the zone tracker and one listener for each signal
 * type through Report. The listeners share the tracker's current zone, and Dispose ends the wait
 * and all subscriptions.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <summary>Names the race reporter for the container. It only listens, so it has no operations.</summary>
public interface IRaceAnalyticsReporter;

/// <summary>Reports the player's crashes, nitro, drift zones and skipped intros, each with the level being raced.</summary>
public sealed class RaceAnalyticsReporter(
    IAnalyticsService analytics,
    ISignalBusService signalBus,
    IRaceTelemetryHub raceHub,
    TrickSystem trickSystem,
    ILevelProvider levels) : IRaceAnalyticsReporter, IInitializable, IDisposable
{
    private readonly Restartable _waiting = new();
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Entering zone A, then B, then leaving A keeps B, so a crash in overlapping zones is reported
    /// with the one entered last.
    /// </summary>
    private readonly LastZoneTracker _lastZone = new();

    /// <summary>
    /// Read when the crash signal arrives; without a player or a trick model the count is 0.
    /// </summary>
    private int Spins => raceHub.Player.CurrentValue is { } player && trickSystem.TryGetTrickModel(player, out var trick)
        ? trick.TurnoverAmount.CurrentValue
        : 0;

    public void Initialize() => signalBus.WhenPrepared(Subscribe, _waiting.Restart());

    public void Dispose()
    {
        _waiting.Cancel();
        _subscriptions.Dispose();
    }

    private void Subscribe()
    {
        // Zones are known from here on; a crash in a zone entered earlier is reported with an
        // empty zone id.
        _subscriptions.Add(_lastZone.Follow(signalBus));

        Report<PlayerCrashStartedSignal>(AnalyticsEventNames.CrashStart, (report, _) =>
            report.With(CrashZoneId, _lastZone.ZoneId).With(SpinsCount, Spins));
        Report<PlayerCrashEndedSignal>(AnalyticsEventNames.CrashEnd, (report, _) =>
            report.With(CrashZoneId, _lastZone.ZoneId));
        // The fuel level is clamped and sent as a whole percent: 0.456 gives 46 and 1.2 gives 100.
        Report<NitroActivatedSignal>(AnalyticsEventNames.NitroUse, (report, nitro) =>
            report.With(FillPercent, Maths.RoundToInt(Maths.Clamp01(nitro.FuelNormalizedOnActivate) * 100f)));
        Report<DriftZoneSkippedSignal>(AnalyticsEventNames.DriftZoneFail, (report, drift) =>
            report.With(DriftZoneId, drift.ZoneId));
        Report<DriftZoneSucceededSignal>(AnalyticsEventNames.DriftZoneSuccess, (report, drift) =>
            report.With(DriftZoneId, drift.ZoneId).With(DurationSec, MathF.Max(0f, drift.PrepareDurationSec)));
        Report<CinematicIntroSkippedSignal>(AnalyticsEventNames.IntroSkipped, (report, intro) =>
            report.With(ElapsedSec, MathF.Max(0f, intro.ElapsedSec)).With(TotalSec, MathF.Max(0f, intro.TotalSec)));
    }

    /// <summary>
    /// The describe function receives a builder that already holds the level id, adds its own
    /// values and returns it; sending is done here, so it must not call Send itself.
    /// </summary>
    private void Report<T>(string eventName, Func<AnalyticsEventBuilder, T, AnalyticsEventBuilder> describe) =>
        _subscriptions.Add(signalBus.Listen<T>(signal =>
        {
            // Looked up for each signal, since the active level changes while the subscription
            // lasts; 0 stands for no level.
            var levelId = levels.ActiveLevel?.UniqueId ?? 0;
            describe(analytics.DesignEvent(eventName).With(LevelId, levelId), signal).Send();
        }));
}
