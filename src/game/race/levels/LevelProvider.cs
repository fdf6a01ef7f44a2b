/*
 * Decides which level is raced next from the saved progress and the configured lists.
 * CacheCurrentLevel has to be called as a race begins: it keeps the level and a snapshot of the
 * career, which MoveToNextLevel uses up once the race is over. Advance then works from that
 * snapshot by flow mode: one step along the biome, or a random pick within one biome or across the
 * unlocked ones. The results are written to the progress model, so CurrentLevel and the log labels
 * show the new choice straight away. A pending feature tutorial takes precedence over the saved
 * level without moving it.
 */
namespace RaceSession.Providers;

/// <summary>Walks a career through each biome's levels in order, and picks at random once a biome is done.</summary>
public sealed class LevelProvider : ILevelProvider
{
    private readonly SceneLoaderServiceConfig _config;
    private readonly PlayerLevelProgressModel _progress;

    /// <summary>Where the career stood when the race began. A biome unlocked at the finish moves the save, not this.</summary>
    private CareerPosition? _raceStart;

    /// <summary>
    /// A copy of the values and not a view of the save, so later changes to the progress do not
    /// reach it.
    /// </summary>
    private readonly record struct CareerPosition(LevelBiom Biom, int LevelIndex, LevelFlowMode FlowMode, bool IsFeatureTutorial);

    /// <summary>Where the lines about a move go: moving on from the live save says nothing beyond its warning.</summary>
    private readonly record struct MoveLog(bool IsOn)
    {
        public void Info(string line)
        {
            if (IsOn)
                Log.Info(line);
        }

        public void Warning(string line)
        {
            if (IsOn)
                Log.Warning(line);
        }
    }

    public LevelProvider(CoreConfig coreConfig, IDataService dataService)
    {
        _config = coreConfig.SceneLoaderSettings;
        _progress = dataService.Models.Resolve<PlayerLevelProgressModel>();

        // Comes before the log line, so that the index reported there is the repaired one.
        RepairSavedIndex();
        Log.Info($"[LevelProvider] Biom={_progress.CurrentBiom}, mode={_progress.FlowMode}, "
            + $"levels={LevelCount}, index={CurrentLevelIndex}");
        if (LevelCount == 0)
            Log.Warning("[LevelProvider] No levels configured for current biom in SceneLoaderServiceConfig!");
    }

    /// <summary>
    /// The tutorial is looked up on each read, so the saved level returns as soon as the unlocked
    /// feature is cleared.
    /// </summary>
    public LevelConfig? CurrentLevel => FeatureTutorialLevel ?? GetLevel(CurrentLevelIndex);

    public LevelConfig? CachedActiveLevel { get; private set; }

    public string CurrentSceneName => CurrentLevel?.SceneName ?? "";

    public int CurrentLevelIndex => _progress.CurrentLevel.CurrentValue;

    public int LevelCount => CountLevels(_progress.CurrentBiom);

    private LevelConfig? FeatureTutorialLevel => _config.ResolveFeatureTutorialLevel(_progress.LastUnlockedFeature);

    private CareerPosition SavedPosition =>
        new(_progress.CurrentBiom, CurrentLevelIndex, _progress.FlowMode, HasPendingFeatureTutorialRace());

    private string CurrentLevelLabel => $"{CurrentLevel?.DisplayName} ({CurrentSceneName})";

    /// <summary>
    /// Wraps past the end, so index 7 in a list of 5 gives level 2. The index must not be negative,
    /// as the remainder would be negative too. An empty list gives null.
    /// </summary>
    public LevelConfig? GetLevel(int index) =>
        _config.ResolveLevels(_progress.CurrentBiom) is { Count: > 0 } levels ? levels[index % levels.Count] : null;

    public bool HasPendingFeatureTutorialRace() => FeatureTutorialLevel is not null;

    public LevelBiom GetQueuedRaceBiomeForMainMenu() => CurrentLevel?.Biom ?? _progress.CurrentBiom;

    public void CacheCurrentLevel()
    {
        // A feature without a tutorial level would leave its flag set after the race, because only
        // a tutorial race clears it in MoveToNextLevel. It is dropped here and the race counts as
        // a normal one.
        if (_progress.LastUnlockedFeature != GameFeatureProgressID.None && !HasPendingFeatureTutorialRace())
        {
            Log.Warning($"[LevelProvider] LastUnlockedFeature={_progress.LastUnlockedFeature} has no Level in "
                + "LevelFeatureTutorialConfigs — clearing flag, normal biome flow.");
            _progress.ClearLastUnlockedFeature();
        }

        // Level and snapshot are taken together, after the flag is settled, so they agree on
        // whether this is a tutorial race.
        CachedActiveLevel = CurrentLevel;
        _raceStart = SavedPosition;
    }

    public void MoveToNextLevel()
    {
        var raceStart = _raceStart;
        // The snapshot serves one move. A second call without a new race finds none and takes the
        // branch that reads the live save.
        _raceStart = null;

        if (raceStart is not { } start)
        {
            Log.Warning("[LevelProvider] MoveToNextLevel without CacheCurrentLevel — using live model "
                + "(may be wrong if biom unlocked this frame).");
            Advance(SavedPosition, new MoveLog(IsOn: false));
        }
        else if (start.IsFeatureTutorial)
        {
            // Clearing the flag is the whole move: the saved index was never raced, so it becomes
            // the next level again.
            _progress.ClearLastUnlockedFeature();
            Log.Info("[LevelProvider] Feature tutorial race finished — LastUnlockedFeature cleared, biome progress unchanged.");
        }
        else if (_progress.CurrentBiom != start.Biom)
        {
            // The unlock has already pointed the save at another biome, and advancing from the old
            // snapshot would write over that.
            Log.Info($"[LevelProvider] Biom changed during race (unlock): race was {start.Biom}, "
                + $"model is {_progress.CurrentBiom} — skip MoveToNextLevel.");
        }
        else
        {
            // Advances from the position at the start of the race, so a change of index or mode
            // since then does not affect the step.
            Advance(start, new MoveLog(IsOn: true));
        }
    }

    private void Advance(CareerPosition from, MoveLog log)
    {
        int levelCount = CountLevels(from.Biom);
        // With no levels there is nothing to step to or pick from, so the save is left as it is.
        if (levelCount == 0)
            return;

        switch (from.FlowMode)
        {
            case LevelFlowMode.RandomAcrossBiomes:
                // The pick is saved before the next line logs, so that line names the new level.
                PickRandomAcrossUnlockedBiomes(log);
                log.Info($"[LevelProvider] Random (all bioms) → {_progress.CurrentBiom}, {CurrentLevelLabel}");
                break;
            case LevelFlowMode.RandomWithinBiome:
                PickRandomWithinSingleBiomePool(from.Biom);
                log.Info($"[LevelProvider] Random (single biom) → {CurrentLevelLabel}");
                break;
            // Covers all but the last level, and the case below takes what this guard lets
            // through. With 5 levels, index 3 moves to 4, while index 4 has finished the biome.
            case LevelFlowMode.Sequential when from.LevelIndex < levelCount - 1:
                _progress.SaveCurrentLevel(from.LevelIndex + 1);
                log.Info($"[LevelProvider] Sequential → next index {CurrentLevelIndex}: {CurrentLevelLabel}");
                break;
            case LevelFlowMode.Sequential:
                LeaveFinishedBiome(from.Biom, log);
                break;
        }
    }

    private void LeaveFinishedBiome(LevelBiom biom, MoveLog log)
    {
        int unlocked = _progress.AvailableBioms.Count;
        // Counts unlocked biomes whether or not they have levels; the empty ones are weeded out
        // later. With only one unlocked, the mode becomes RandomWithinBiome, from which later
        // moves here stay in that biome.
        if (unlocked > 1)
        {
            PickRandomAcrossUnlockedBiomes(log);
        }
        else
        {
            log.Info($"[LevelProvider] Sequential finished for {biom}: only {unlocked} unlocked biom in save → "
                + "RandomWithinBiome (no cross-biom random). If you expect several bioms, check AvailableBioms / save.");
            PickRandomWithinSingleBiomePool(biom);
        }

        log.Info($"[LevelProvider] Finished sequential biom {biom}. Next: {_progress.FlowMode}, {CurrentLevelLabel}");
    }

    private void PickRandomAcrossUnlockedBiomes(MoveLog log)
    {
        // If no unlocked biome has levels, neither branch below applies, and the saved level and
        // mode remain.
        var candidates = UnlockedBiomesWithLevels(log);
        if (candidates.Count > 1)
        {
            var biom = Rng.Shared.Pick(candidates);
            PickRandomInBiome(biom, LevelFlowMode.RandomAcrossBiomes);
            log.Info($"[LevelProvider] RandomAcross picked biom {biom}, level index {CurrentLevelIndex}/{LevelCount - 1}");
        }
        else if (candidates is [var only])
        {
            // Warns only if several biomes are unlocked, since then the lack of variety comes from
            // empty level lists and not from the player's progress.
            if (_progress.AvailableBioms.Count > 1)
            {
                log.Warning("[LevelProvider] Cross-biom random needs at least 2 bioms with non-empty Levels in "
                    + "SceneLoaderServiceConfig. Only one candidate — all next races stay in that biom "
                    + "(looks like «random is stuck»).");
            }

            // The mode stays RandomAcrossBiomes even with one candidate, so a biome that becomes
            // available later joins the draw on the next move.
            PickRandomInBiome(only, LevelFlowMode.RandomAcrossBiomes);
        }
    }

    private List<LevelBiom> UnlockedBiomesWithLevels(MoveLog log)
    {
        var bioms = new List<LevelBiom>();
        foreach (var biom in _progress.AvailableBioms)
        {
            if (CountLevels(biom) > 0)
                bioms.Add(biom);
            else
                log.Warning($"[LevelProvider] Biom {biom} is unlocked but has no Levels in config — excluded from random pool.");
        }

        return bioms;
    }

    private void PickRandomWithinSingleBiomePool(LevelBiom biom) => PickRandomInBiome(biom, LevelFlowMode.RandomWithinBiome);

    /// <summary>
    /// Biome, index and mode are handed over in one call, so the index always belongs to the biome
    /// it was drawn for. The biome must have levels, which the callers' checks ensure. The level
    /// just raced is not excluded and may come up again.
    /// </summary>
    private void PickRandomInBiome(LevelBiom biom, LevelFlowMode mode) =>
        _progress.ApplyGameplaySelection(biom, Rng.Shared.Range(0, CountLevels(biom)), mode);

    private int CountLevels(LevelBiom biom) => _config.ResolveLevels(biom).Count;

    /// <summary>An update may have shortened the list that the save points into.</summary>
    private void RepairSavedIndex()
    {
        // An index within the list is left alone, and so is any index when the biome has no
        // levels, because the clamp below would then have an upper limit of -1 and throw.
        if (LevelCount == 0 || (CurrentLevelIndex >= 0 && CurrentLevelIndex < LevelCount))
            return;

        // Goes to the nearest valid level: with 5 levels, a saved 7 becomes 4 and a saved -1
        // becomes 0.
        _progress.SaveCurrentLevel(Math.Clamp(CurrentLevelIndex, 0, LevelCount - 1));
        Log.Warning($"[LevelProvider] Saved level index was out of range; clamped to {CurrentLevelIndex}.");
    }
}
