/*
 * Compares the player's level with the level each feature requires. The constructor restores the
 * features already reached, then subscribes to the level, and every later change runs through the
 * whole list again. The unlockables do the writing, through the player's progress model.
 */
namespace RaceSession.Progression;

/// <summary>Says which features the player's level has reached, and writes each new one into the save.</summary>
public sealed class FeatureProgressSystem : IDisposable
{
    private readonly IPlayerXPSettingsProvider _settingsProvider;
    private readonly PlayerXPModel _xp;
    private readonly IFeatureProgress[] _unlockables;
    private readonly IDisposable _levelSubscription;

    public FeatureProgressSystem(IDataService dataService, IPlayerXPSettingsProvider settingsProvider)
    {
        _settingsProvider = settingsProvider;
        _xp = dataService.Models.Resolve<PlayerXPModel>();

        // Of several mechanics unlocked at once, the last in this order is the one whose tutorial is raced.
        _unlockables =
        [
            new BiomeFeatureProgress(GameFeatureProgressID.Forest_Biome, LevelBiom.Forest, dataService),
            new BiomeFeatureProgress(GameFeatureProgressID.Desert_Biome, LevelBiom.Desert, dataService),
            new GameMechanicFeatureProgress(GameFeatureProgressID.Garage, dataService),
            new GameMechanicFeatureProgress(GameFeatureProgressID.Tricks, dataService),
            new GameMechanicFeatureProgress(GameFeatureProgressID.Spinning, dataService),
            new GameMechanicFeatureProgress(GameFeatureProgressID.Shop, dataService),
            new GameMechanicFeatureProgress(GameFeatureProgressID.Wardrobe, dataService),
        ];
        foreach (var feature in _unlockables.Where(IsFeatureAvailable))
            feature.RestoreFeature();
        // Subscribing delivers the current level at once; Skip(1) drops it, so that launch only
        // restores and does not also unlock.
        _levelSubscription = _xp.CurrentLevel.Skip(1).Subscribe(_ => UnlockAvailableFeatures());
    }

    /// <summary>
    /// Read afresh on each use, so a change of variant counts from the next check, though it starts
    /// no unlocking itself.
    /// </summary>
    private PlayerXPSettings Settings => _settingsProvider.Settings;

    /// <summary>
    /// A feature on row 5 is unavailable at level 4 and available from 5. One that no row names
    /// requires int.MaxValue.
    /// </summary>
    public bool IsFeatureAvailable(GameFeatureProgressID feature) =>
        Settings.SkipProgressTracking || _xp.CurrentLevel.CurrentValue >= Settings.GetRequiredLevelForFeature(feature);

    public bool IsFeatureAvailable(IFeatureProgress feature) => IsFeatureAvailable(feature.FeatureProgressID);

    public GameFeatureProgressID GetFeatureProgressIDForLevel(int level) => Settings.GetFeatureProgressIDForLevel(level);

    public void Dispose() => _levelSubscription.Dispose();

    /// <summary>
    /// Calls UnlockFeature on features reached earlier too, so it must bear repeating. A jump from
    /// level 3 to 6 needs just one pass.
    /// </summary>
    private void UnlockAvailableFeatures()
    {
        foreach (var feature in _unlockables.Where(IsFeatureAvailable))
            feature.UnlockFeature();
    }
}
