/*
 * Overwrites settings that other code reads from shared objects, so it must run before they are
 * needed. The boot state calls the vehicle part once the services are prepared. The other method
 * resets the variant and, for a player marked as automatic, the saved skins.
 */
namespace Core;

/// <summary>Applies remote values to the configuration held in memory.</summary>
public sealed class RemoteConfigsInitializer(
    IDataService dataService,
    IGameplayVariantService gameplayVariantService,
    IPlayerXPSettingsProvider playerXpSettingsProvider,
    VehiclesStatsContainer vehicleStatsContainer)
{
    private const string StartSpeedKey = "start_speed";
    private const float DefaultStartSpeed = 42f;

    public Task InitializeVehicleStatsRemoteConfig()
    {
        var startSpeed = TamoToolKit.Instance.remoteConfigManager.TryGetValue(StartSpeedKey, DefaultStartSpeed);
        vehicleStatsContainer.VehicleSetups[VehiclesCollectionProgressModel.StarterVehicleId]
            .SetInitialStat(VehicleStatType.MaxSpeed, startSpeed);
        return Task.CompletedTask;
    }

    /// <summary>Takes a player out of the automatic variant and back into the ordinary looks. Booting leaves this out.</summary>
    public void InitializeAutoModeRemoteConfig()
    {
        // Has to follow the preparation of the services, which writes the configured variant over
        // this one. The next line reads the value back, so the order of the two matters.
        gameplayVariantService.SetRemoteData(isAutoMode: false);
        playerXpSettingsProvider.ApplyVariant(gameplayVariantService.GameplayVariant);

        var models = dataService.Models;
        var autoMode = models.Resolve<AutoModeProgressModel>();
        // A player who is not marked keeps the current skins, and a repeated call stops here
        // because the mark is cleared below.
        if (!autoMode.IsAutoMode)
            return;

        autoMode.SetIsAutoMode(false);
        models.Resolve<PlayerSkinProgressModel>().SetSkinSetFromRemotes(isAutoMode: false);
        models.Resolve<PlayerVehicleSkinProgressModel>().SetSkinSetFromRemotes(isAutoMode: false);
    }
}
