namespace Analytics;

/// <summary>The analytics service's section of the core configuration.</summary>
public sealed class AnalyticsServiceConfig : ServiceConfigBase
{
    /// <summary>Writes a log line for every forwarded call.</summary>
    public bool LogEvents { get; init; } = true;

    public bool QueueEventsUntilReady { get; init; } = true;

    /// <summary>Real seconds that booting waits for the toolkit; 0 waits without limit.</summary>
    public float ReadyWaitTimeoutSeconds { get; init; } = 10f;

    /// <summary>The most calls kept waiting; 0 keeps them all.</summary>
    public int MaxQueueSize { get; init; } = 256;
}
