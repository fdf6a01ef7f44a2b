namespace Analytics;

/// <summary>Reports how races start and end.</summary>
public interface ILevelAnalyticsReporter
{
    void OnFtueRaceStarted(LevelConfig? level, string? ftueId, int levelNumber);

    void OnFtueRaceCompleted(LevelConfig? level, string? ftueId, int levelNumber, string? result);

    void OnRegularRaceStarted(LevelConfig? level, int levelNumber);

    /// <summary>Called for every finished race, guided ones included.</summary>
    void OnRegularRaceCompleted(LevelConfig? level, int levelNumber, int rank, string? levelType);

    void OnRaceQuit(LevelConfig? level, int levelNumber);

    void OnWinFirstPlace(LevelConfig? level, int levelNumber);

    void OnResultScreenDecision(int levelNumber, string? decision, string? status);
}
