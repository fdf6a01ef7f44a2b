namespace RaceSession.Progression;

/// <summary>One row of the experience table: what a level takes to reach, and what reaching it unlocks.</summary>
public sealed record PlayerXPData(int RequiredXP, GameFeatureProgressID FeatureToUnlock = GameFeatureProgressID.None);

/// <summary>The experience table. Levels go on past its end, and pay money there instead of unlocking features.</summary>
public sealed class PlayerXPSettings
{
    private const int FallbackRequiredXP = 1000;

    /// <summary>Makes every feature available from the start.</summary>
    public bool SkipProgressTracking { get; init; }

    /// <summary>The row keyed N leads from level N - 1 to level N.</summary>
    public Dictionary<int, PlayerXPData> XpToLevel { get; init; } = [];

    /// <summary>The row of every level past the table.</summary>
    public PlayerXPData? OffLevelReward { get; init; }

    public int OffLevelRewardMoneyAmount { get; init => field = Math.Max(value, 0); } = 1000;

    private Dictionary<GameFeatureProgressID, int> RequiredLevelForFeature => field ??= IndexLevelsByFeature();

    /// <summary>The experience needed to leave a level; never less than 1, so that carrying it over always ends.</summary>
    public int GetXpForLevel(int currentLevel)
    {
        if (XpToLevel.TryGetValue(currentLevel + 1, out var row))
            return Math.Max(row.RequiredXP, 1);

        return OffLevelReward is { RequiredXP: >= 1 } ? OffLevelReward.RequiredXP : FallbackRequiredXP;
    }

    public int GetLastXpTableTargetLevel() => XpToLevel.Count == 0 ? 0 : XpToLevel.Keys.Max();

    public int GetMaxLevel() => GetLastXpTableTargetLevel();

    public bool IsPostTableLevel(int reachedLevel) => reachedLevel > GetLastXpTableTargetLevel();

    public GameFeatureProgressID GetFeatureProgressIDForLevel(int level)
    {
        if (XpToLevel.TryGetValue(level, out var row))
            return row.FeatureToUnlock;

        if (!IsPostTableLevel(level) || OffLevelReward is not { FeatureToUnlock: var feature })
            return GameFeatureProgressID.None;

        return feature == GameFeatureProgressID.None ? GameFeatureProgressID.BonusMoney : feature;
    }

    /// <summary>The level that unlocks a feature; out of reach when no row names it.</summary>
    public int GetRequiredLevelForFeature(GameFeatureProgressID feature) =>
        RequiredLevelForFeature.GetValueOrDefault(feature, int.MaxValue);

    private Dictionary<GameFeatureProgressID, int> IndexLevelsByFeature()
    {
        var levels = new Dictionary<GameFeatureProgressID, int>();
        foreach (var (level, row) in XpToLevel)
            levels[row.FeatureToUnlock] = level;

        return levels;
    }
}
