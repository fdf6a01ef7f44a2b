namespace Analytics;

/// <summary>The game's one way into analytics. Calls made before the toolkit is ready wait in a queue.</summary>
public interface IAnalyticsService : IService
{
    bool IsReady { get; }

    Task WaitUntilReadyAsync(CancellationToken token = default);

    void TrackTutorialStep(string? tutorialName, string? step);

    void TrackTutorialCompleted();

    void TrackLevelStart(int levelNumber, int cycleNumber, int levelIndex, string? levelType);

    void TrackLevelFailed();

    void TrackLevelCompleted();

    void TrackSoftCurrencyTransition(CurrencyAnalyticsData? data, IReadOnlyDictionary<string, int>? balanceSnapshotAfter = null);

    void TrackRewardButtonAppear(string? placementId);

    void TrackDesignEvent(string? eventName, IReadOnlyDictionary<string, string>? payload = null);

    AnalyticsEventBuilder DesignEvent(string eventName) => new(this, eventName);
}
