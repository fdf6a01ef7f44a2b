/*
 * Waits until analytics is prepared, sends the loading start, then treats the splash end and the
 * loading end alike: a moment already recorded is sent at once, and one still to come is sent from
 * its event.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <summary>Sends each moment of the cold start once, as soon as both it and analytics are there.</summary>
public sealed class AppLifecycleAnalyticsReporter(IAnalyticsService analytics) : IInitializable, IDisposable
{
    private readonly Restartable _waiting = new();

    public void Initialize() => analytics.WhenPrepared(StartReporting, _waiting.Restart());

    /// <summary>
    /// The events are static and would keep this object alive if it stayed subscribed. Removing a
    /// handler that was not added does nothing, so this also works before StartReporting has run.
    /// </summary>
    public void Dispose()
    {
        _waiting.Cancel();
        AppLifecycleAnalytics.SplashEnded -= SendSplashEnd;
        AppLifecycleAnalytics.LoadingEnded -= SendLoadingEnd;
    }

    private void StartReporting()
    {
        analytics.DesignEvent(AnalyticsEventNames.LoadingStart)
            .With(AnalyticsEventKeys.Type, AppLifecycleAnalytics.LoadingType)
            .Send();

        // A recorded moment does not raise its event again, so subscribing alone would miss it.
        if (AppLifecycleAnalytics.HasSplashEndTime)
            SendSplashEnd();
        else
            AppLifecycleAnalytics.SplashEnded += SendSplashEnd;

        if (AppLifecycleAnalytics.HasLoadingEndTime)
            SendLoadingEnd();
        else
            AppLifecycleAnalytics.LoadingEnded += SendLoadingEnd;
    }

    private void SendSplashEnd() =>
        analytics.DesignEvent(AnalyticsEventNames.SplashScreenEnd).With(DurationSec, AppLifecycleAnalytics.SplashDurationSec).Send();

    private void SendLoadingEnd() =>
        analytics.DesignEvent(AnalyticsEventNames.LoadingEnd)
            .With(DurationSec, AppLifecycleAnalytics.LoadingDurationSec)
            .With(Status, AppLifecycleAnalytics.LoadingEndStatus)
            .Send();
}
