namespace Veldrun.Playtest;

/// <summary>The table of the values that the game's rules let follow another that was damaged, each with its reason.</summary>
public static class GovernedFields
{
    private const string Level = nameof(PlayerLevelProgressModel), Xp = nameof(PlayerXPModel);
    private const string Garage = nameof(VehiclesCollectionProgressModel), Lessons = nameof(FTUE_ProgressModel);

    /// <summary>What a launch that starts a lesson's race changes: the pending race, and the play time its loading takes.</summary>
    private static readonly string[] LessonRace = [$"{Level}:_lastUnlockedFeature", $"{Prefs.FileName}:Ints.TotalPlayTimeSeconds"];

    /// <summary>What the menu's bar of experience last showed, kept so that the next bar starts there.</summary>
    private static readonly string[] XpBar =
    [
        $"{Prefs.FileName}:Ints.PlayerXpLevel",
        $"{Prefs.FileName}:Ints.PlayerXpCurrentXP",
        $"{Prefs.FileName}:Ints.PlayerXpNextLevelXP",
        $"{Prefs.FileName}:Floats.PlayerXpProgress",
    ];

    /// <summary>What a player's level unlocks at the launch, and which only grows: biomes, mechanics and the lesson of the last.</summary>
    private static readonly string[] Unlocks = [$"{Level}:_availableBioms", $"{Level}:_unlockedGameMechanics", .. LessonRace];

    /// <summary>What a player's level moves at the launch: a new biome is raced from its first level, and tricks get their tips.</summary>
    private static readonly string[] UnlockMoves =
        [$"{Level}:_currentBiom", $"{Level}:_currentLevel", $"{nameof(PlayerAccountModel)}:_tutorialTipSpinLevelsRemaining"];

    private const string Loads = ", and the play time counts the loading of its level";

    public static readonly GovernedField[] All =
    [
        new(Level, "_currentBiom", ["_currentLevel"], "the level index lies within the current biome's levels"),
        new(Level, "_currentBiom", ["_availableBioms"], "the available biomes hold the current one", OnlyAdds: true),
        new(Level, "_availableBioms", [], "it gains the first biome, Forest, and the current one, and nothing else follows it"),
        new(Level, "_currentLevel", [], "it is brought within the current biome's levels, and nothing else follows it"),
        new(Level, "_unlockedGameMechanics", ["_lastUnlockedFeature"],
            "a mechanic that the player's level has reached and the list lacks is unlocked again, and its lesson's race is then due",
            OnlyAdds: true),
        new(Xp, "_currentLevel", ["_currentXP", .. XpBar, .. UnlockMoves],
            "the experience within a level is short of what the level takes, the menu's bar keeps what it last showed of both, "
            + "a new biome is moved to at its first level, and tricks once available get their tips"),
        new(Xp, "_currentLevel", Unlocks, "what the level reaches is unlocked, and a new mechanic's lesson is due" + Loads, OnlyAdds: true),
        new(Xp, "_currentXP", XpBar, "the menu's bar keeps what it last showed of the experience"),
        new(nameof(PlayerAccountModel), "_lastGameLaunchTime",
            ["_needShowTutorialTipsByTime", "_tutorialTipCoreLevelsRemaining", "_tutorialTipSpinLevelsRemaining"],
            "a launch more than a day after the last one shows the tips again, with new budgets for them"),
        new(nameof(PlayerAccountModel), "_needShowTutorialTipsByTime",
            ["_tutorialTipCoreLevelsRemaining", "_tutorialTipSpinLevelsRemaining"],
            "tips shown by time open a new window for them, with new budgets, as the launch starts"),
        new(Garage, "_currentVehicleId", [], "an unknown ridden bike is replaced by an owned, sound one"),
        new(Garage, "_vehicles.*", ["_currentVehicleId"],
            "the ridden bike's entry may be dropped, and an unknown ridden bike is replaced by an owned, sound one",
            When: context => context.Keys is [var key] && context.Before("_currentVehicleId") == HostileValues.Write(key)),
        new("*", "_dataVersion", [], "a file that holds a career reads its version back as 1"),
        new("*", "_defaultDataInitialized", [], "a file that holds a career reads its first-run flag back as true"),
        new(Lessons, "_isFirstRaceCompleted", LessonRace, "a first race not done is made the pending lesson's race at the launch" + Loads,
            OnlyAdds: true),
        new(Lessons, "_isSpinningTutorialCompleted", LessonRace,
            "a spinning lesson not done, once tricks are available, is made the pending lesson's race at the launch" + Loads,
            OnlyAdds: true),
        new(Lessons, "_isGarageTutorialCompleted", [], "the garage lesson's flag is read when the menu shows, not at the launch"),
        new(Lessons, "_isInitialGenderSelectionCompleted", [], "the choice of rider is read when the menu shows, not at the launch"),
    ];

    /// <summary>The entries that hold for a damaged node of a file.</summary>
    public static IEnumerable<GovernedField> For(string file, string node, Func<string, string?> before) =>
        All.Where(entry => entry.Match(file, node) is { } keys && (entry.When?.Invoke(new(node, keys, before)) ?? true));
}
