using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>How far the player has come: races finished, place in the level list, and what is unlocked.</summary>
public sealed class PlayerLevelProgressModel : ProgressModel
{
    [JsonProperty] private readonly ReactiveProperty<int> _commonLevelIndex = new();
    [JsonProperty] private readonly ReactiveProperty<int> _currentLevel = new();
    [JsonProperty(Required = Required.Default)] private List<LevelBiom>? _availableBioms;
    [JsonProperty] private LevelBiom _currentBiom;
    [JsonProperty] private LevelFlowMode _levelFlowMode;
    [JsonProperty] private GameFeatureProgressID _lastUnlockedFeature;
    [JsonProperty] private ReactiveList<GameFeatureProgressID>? _unlockedGameMechanics;

    /// <summary>The number of races finished.</summary>
    public ReadOnlyReactiveProperty<int> CommonLevelIndex => _commonLevelIndex;

    /// <summary>The number of the race being run, counting from 1, as analytics names it; it stops at the largest.</summary>
    public int NextRaceNumber => Saturating.Add(_commonLevelIndex.Value, 1);

    /// <summary>The index within the current biome's levels.</summary>
    public ReadOnlyReactiveProperty<int> CurrentLevel => _currentLevel;

    public LevelBiom CurrentBiom => _currentBiom;
    public LevelFlowMode FlowMode => _levelFlowMode;
    public IReadOnlyList<LevelBiom> AvailableBioms => Bioms;

    /// <summary>Doubles as the feature whose tutorial race is pending.</summary>
    public GameFeatureProgressID LastUnlockedFeature => _lastUnlockedFeature;

    public IReadOnlyReactiveList<GameFeatureProgressID> UnlockedGameMechanics => _unlockedGameMechanics!;

    private List<LevelBiom> Bioms => _availableBioms ??= [];

    /// <summary>Whether the stored biomes were missing or damaged when read, so that one unlocked before may be missing.</summary>
    private bool _biomsMendedOnRead;

    /// <summary>
    /// Counts a finished race, stopping at the largest count. Every race is announced, the ones at the top too, since
    /// the tips count races by the announcements.
    /// </summary>
    public void CompleteLevel()
    {
        _commonLevelIndex.OnNext(Saturating.Add(_commonLevelIndex.Value, 1));
        DemandSave();
    }

    /// <summary>A new biome also becomes the current one, from its first level.</summary>
    public void UnlockBiom(LevelBiom biom)
    {
        if (Bioms.Contains(biom))
            return;

        Bioms.Add(biom);
        ApplyGameplaySelection(biom, 0, LevelFlowMode.Sequential);
    }

    /// <summary>
    /// A biome that the player's level had earned before this launch. When the stored biomes were damaged, one missing
    /// from them is put back where the career stands, as it was unlocked before; otherwise it is unlocked as new.
    /// </summary>
    public void RestoreBiom(LevelBiom biom)
    {
        if (!_biomsMendedOnRead || Bioms.Contains(biom))
        {
            UnlockBiom(biom);
            return;
        }

        Bioms.Add(biom);
        DemandSave();
    }

    public void UnlockFeature(GameFeatureProgressID feature)
    {
        if (_unlockedGameMechanics!.Contains(feature))
            return;

        _unlockedGameMechanics.Add(feature);
        _lastUnlockedFeature = feature;
        DemandSave();
    }

    public void ClearLastUnlockedFeature() => SetPendingFeatureTutorialRace(GameFeatureProgressID.None);

    public void SetPendingFeatureTutorialRace(GameFeatureProgressID feature)
    {
        if (_lastUnlockedFeature == feature)
            return;

        _lastUnlockedFeature = feature;
        DemandSave();
    }

    public void SaveCurrentLevel(int index) => ApplyGameplaySelection(_currentBiom, index, _levelFlowMode);

    public void ApplyGameplaySelection(LevelBiom biom, int levelIndexInBiome, LevelFlowMode mode)
    {
        _currentBiom = biom;
        _levelFlowMode = mode;
        _currentLevel.Value = levelIndexInBiome;
        DemandSave();
    }

    /// <summary>
    /// Races finished are not negative. Biomes, the flow mode and features are defined members, the biomes having
    /// levels, and the lists hold each once. The available biomes hold the first biome, which every career starts in,
    /// and the current one, which the player must have unlocked to race in. The level index lies within the current
    /// biome's levels, as an update may also shorten that list.
    /// </summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        var tables = domain.Tables;
        _commonLevelIndex.Value = domain.NotNegative(nameof(_commonLevelIndex), _commonLevelIndex.Value);
        var (stored, unread) = (_availableBioms?.Count, domain.HasUnread(nameof(_availableBioms)));
        domain.KeepSound(nameof(_availableBioms), Bioms, tables.IsRaceable);

        var firstBiom = Bioms.FirstOrDefault(FirstBiom);
        _currentBiom = domain.Member(nameof(_currentBiom), _currentBiom, firstBiom, tables.IsRaceable);
        KeepFirstAndCurrentBiom(domain);
        _biomsMendedOnRead = unread || Bioms.Count != stored;
        if (tables.LevelCount(_currentBiom) is > 0 and var levels)
            _currentLevel.Value = domain.Within(nameof(_currentLevel), _currentLevel.Value, 0, levels - 1);

        _levelFlowMode = domain.Member(nameof(_levelFlowMode), _levelFlowMode, LevelFlowMode.Sequential);
        _lastUnlockedFeature = domain.Member(nameof(_lastUnlockedFeature), _lastUnlockedFeature, GameFeatureProgressID.None);
        _unlockedGameMechanics ??= domain.Restore(nameof(_unlockedGameMechanics), new ReactiveList<GameFeatureProgressID>());
        domain.KeepSound(nameof(_unlockedGameMechanics), _unlockedGameMechanics, IsFeature);
    }

    private void KeepFirstAndCurrentBiom(SaveDomain domain)
    {
        var stored = Bioms.ToList();
        if (!Bioms.Contains(FirstBiom))
            Bioms.Insert(0, FirstBiom);
        if (!Bioms.Contains(_currentBiom))
            Bioms.Add(_currentBiom);

        if (Bioms.Count != stored.Count)
            domain.Sound(nameof(_availableBioms), stored, isSound: false, Bioms);
    }

    protected override void InitializeGameData()
    {
        if (!Bioms.Contains(LevelBiom.Desert) || Bioms.Contains(LevelBiom.Forest))
            return;

        Bioms.Insert(0, LevelBiom.Forest);
        DemandSave();
    }

    /// <summary>Where every career starts.</summary>
    private const LevelBiom FirstBiom = LevelBiom.Forest;

    private static bool IsFeature(GameFeatureProgressID feature) => feature != GameFeatureProgressID.None && Enum.IsDefined(feature);

    protected override void ApplyFirstRunDefaults()
    {
        _commonLevelIndex.Value = 0;
        _currentLevel.Value = 0;
        _availableBioms = [LevelBiom.Forest];
        _currentBiom = LevelBiom.Forest;
        _levelFlowMode = LevelFlowMode.Sequential;
        _lastUnlockedFeature = GameFeatureProgressID.None;
        _unlockedGameMechanics = new ReactiveList<GameFeatureProgressID>();
    }
}
