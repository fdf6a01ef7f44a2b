namespace Analytics;

/// <summary>Takes the game's events. With no analytics manager to hand them to, it drops them.</summary>
public sealed class AnalyticsService : ServiceBase, IAnalyticsService
{
    public bool IsReady => false;

    public Task WaitUntilReadyAsync(CancellationToken token = default) => Wait.Until(() => IsReady, token);

    public void TrackTutorialStep(string? tutorialName, string? step) { }

    public void TrackTutorialCompleted() { }

    public void TrackLevelStart(int levelNumber, int cycleNumber, int levelIndex, string? levelType) { }

    public void TrackLevelFailed() { }

    public void TrackLevelCompleted() { }

    public void TrackRewardButtonAppear(string? placementId) { }

    public void TrackDesignEvent(string? eventName, IReadOnlyDictionary<string, string>? payload = null) { }

    protected override void Prepare(Container container, CoreConfig config) { }
}
