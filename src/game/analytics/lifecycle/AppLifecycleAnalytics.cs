/*
 * Keeps the process start, the splash end and the loading end in static state, with an event for
 * each of the two ends. OnSubsystemRegistration has to run first, since both durations are
 * measured from the start it records. Each end is recorded once, and its event is raised after the
 * values are stored, so handlers can read them.
 */
namespace Analytics;

/// <summary>Records the moments of a cold start, in real seconds. It exists before any scene or container does.</summary>
public static class AppLifecycleAnalytics
{
    /// <summary>
    /// Marks a moment that has not come; the Has properties compare against exactly this value.
    /// </summary>
    private const double NotYet = -1;

    /// <summary>
    /// The reset drops the subscribers together with the times, so handlers of an earlier run are
    /// not called in the next.
    /// </summary>
    static AppLifecycleAnalytics() => ProcessState.OnReset(() =>
    {
        (SplashEnded, LoadingEnded) = (null, null);
        (ProcessStartRealtime, SplashEndRealtime, LoadingEndRealtime) = (0, NotYet, NotYet);
        LoadingEndStatus = AnalyticsLoadingStatuses.Ok;
    });

    /// <summary>
    /// Raised once and not replayed: late subscribers must check HasSplashEndTime or
    /// HasLoadingEndTime first.
    /// </summary>
    public static event Action? SplashEnded;
    public static event Action? LoadingEnded;

    public static string LoadingType => AnalyticsLoadingTypes.Cold;
    public static double ProcessStartRealtime { get; private set; }
    public static double SplashEndRealtime { get; private set; } = NotYet;
    public static double LoadingEndRealtime { get; private set; } = NotYet;
    public static string LoadingEndStatus { get; private set; } = AnalyticsLoadingStatuses.Ok;
    public static bool HasSplashEndTime => SplashEndRealtime != NotYet;
    public static bool HasLoadingEndTime => LoadingEndRealtime != NotYet;
    public static float SplashDurationSec => SinceProcessStart(SplashEndRealtime);
    public static float LoadingDurationSec => SinceProcessStart(LoadingEndRealtime);

    /// <summary>The earliest moment at which the game's code runs.</summary>
    public static void OnSubsystemRegistration() => ProcessStartRealtime = Time.RealNow;

    public static void NotifySplashEnded(double realtime)
    {
        if (HasSplashEndTime)
            return;

        SplashEndRealtime = realtime;
        Raise(SplashEnded);
    }

    public static void MarkLoadingEnd(string? status = null)
    {
        if (HasLoadingEndTime)
            return;

        LoadingEndRealtime = Time.RealNow;
        LoadingEndStatus = string.IsNullOrEmpty(status) ? AnalyticsLoadingStatuses.Ok : status;
        Raise(LoadingEnded);
    }

    /// <summary>
    /// A start at 2.0 and a moment at 3.5 give 1.5. A moment still at NotYet gives 0, so a zero
    /// duration does not prove that the moment has come.
    /// </summary>
    private static float SinceProcessStart(double moment) => (float)Math.Max(0, moment - ProcessStartRealtime);

    private static void Raise(Action? handlers)
    {
        // A failing handler is logged instead of breaking the boot code that reported the moment,
        // though handlers after it in the list are not called.
        try
        {
            handlers?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>The window shows no splash of its own, so the splash is over when the first scene starts.</summary>
    public sealed class SplashWatcher : Component
    {
        protected override void OnStart()
        {
            NotifySplashEnded(Time.RealNow);
            Node.Destroy();
        }
    }
}
