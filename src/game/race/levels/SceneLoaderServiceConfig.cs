namespace RaceSession.Providers;

/// <summary>The levels of the game and the bots that race on them.</summary>
public sealed class SceneLoaderServiceConfig : ServiceConfigBase
{
    /// <summary>From easiest to hardest.</summary>
    public IReadOnlyList<BotAIProfile> AIProfiles { get; init; } = [];

    public bool UseGeneratedNicknames { get; init; } = true;

    public IReadOnlyList<LevelBiomConfig> LevelBioms { get; init; } = [];

    public IReadOnlyList<LevelFeatureTutorialConfig> LevelFeatureTutorialConfigs { get; init; } = [];

    public BotAIProfile? GetProfileForLevel(LevelConfig? level) =>
        level is null ? null : GetInterpolatedProfile(level.Difficulty, $"Level_{level.DisplayName}_AI");

    public BotAIProfile? GetInterpolatedProfile(int difficultyScore, string profileName) =>
        BotAIProfileInterpolator.CreateInterpolatedProfile(AIProfiles, difficultyScore, profileName);

    public string GetBotName(int botIndex, int raceSeed) => UseGeneratedNicknames
        ? BotNicknameGenerator.Generate(unchecked(botIndex + raceSeed))
        : BotNicknameGenerator.GetPlainName(botIndex);

    /// <summary>A biome's levels: those of the entry that names it, or failing that of the entry at its number.</summary>
    public IReadOnlyList<LevelConfig> ResolveLevels(LevelBiom biom) =>
        LevelBioms.FirstOrDefault(entry => entry.LevelBiom == biom)?.Levels ?? LevelsAtNumberOf(biom);

    /// <summary>The level that teaches a feature, if it has one.</summary>
    public LevelConfig? ResolveFeatureTutorialLevel(GameFeatureProgressID feature) => feature == GameFeatureProgressID.None
        ? null
        : LevelFeatureTutorialConfigs.FirstOrDefault(row => row.Feature == feature && row.Level is not null)?.Level;

    /// <summary>The level whose scene this is, in any biome or tutorial; none for a scene that is not a level.</summary>
    public LevelConfig? LevelOfScene(string sceneName) =>
        LevelBioms.SelectMany(entry => entry.Levels)
            .Concat(LevelFeatureTutorialConfigs.Select(row => row.Level).OfType<LevelConfig>())
            .FirstOrDefault(level => string.Equals(level.SceneName, sceneName, StringComparison.OrdinalIgnoreCase));

    public LevelConfig? GetLevelByIndex(int index, LevelBiom biom) => LevelsAtNumberOf(biom).ElementAtOrDefault(index);

    public int GetLevelIndex(LevelConfig level, LevelBiom biom) => LevelsAtNumberOf(biom).ToList().IndexOf(level);

    public LevelConfig? GetLevelBySceneName(string sceneName, LevelBiom biom) =>
        LevelsAtNumberOf(biom).FirstOrDefault(level => level.SceneName == sceneName);

    private IReadOnlyList<LevelConfig> LevelsAtNumberOf(LevelBiom biom) => LevelBioms.ElementAtOrDefault((int)biom)?.Levels ?? [];
}
