/*
 * Hands the game's configuration objects to the dependency container, where other classes can ask
 * for them by type. The properties have to be filled in when the component is created, and Install
 * then registers them. Nearly all go in as ready instances; the two XP settings go in as arguments
 * of a provider instead.
 */
namespace Core.Installers;

/// <summary>Binds the configuration assets.</summary>
public sealed class GameScriptableInstaller : Component, IInstaller
{
    public required CoreConfig Config { get; init; }
    public required SFXContainer SfxContainer { get; init; }
    public required MusicContainer MusicContainer { get; init; }
    public required SkinsContainer SkinsContainer { get; init; }
    public required VehiclesStatsContainer VehiclesStatsContainer { get; init; }
    public required TricksOneSwipeSettings TricksOneSwipeSettings { get; init; }
    public required PlayerXPSettings PlayerXPSettingsDefault { get; init; }
    public required PlayerXPSettings PlayerXPSettingsAutoMode { get; init; }
    public required FeatureDescriptions FeatureDescriptions { get; init; }
    public required LevelRewardSetup LevelRewardSetup { get; init; }
    public required LevelRewardSetupByPlace LevelRewardSetupByPlace { get; init; }
    public required VehicleSkinsContainer VehicleSkinsContainer { get; init; }

    public void Install(Binder bind)
    {
        bind.Instance(Config);
        bind.Instance(SfxContainer);
        bind.Instance(MusicContainer);
        bind.Instance(SkinsContainer);
        bind.Instance(VehiclesStatsContainer);
        bind.Instance(TricksOneSwipeSettings);
        // Both settings objects have the same type, so a lookup by type could not tell them apart.
        // Exchanging the two arguments would still compile.
        bind.Single<PlayerXPSettingsProvider>().As<IPlayerXPSettingsProvider>()
            .WithArguments(PlayerXPSettingsDefault, PlayerXPSettingsAutoMode);
        bind.Instance(FeatureDescriptions);
        bind.Instance(LevelRewardSetup);
        bind.Instance(LevelRewardSetupByPlace);
        bind.Instance(VehicleSkinsContainer);
    }
}
