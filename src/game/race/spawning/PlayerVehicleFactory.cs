namespace RaceSession;

/// <summary>Makes the player's racer, dressed as the save says.</summary>
public sealed class PlayerVehicleFactory(
    Template<PlayerVehicle> template, Node racers, Container container, SkinsContainer skins, IDataService dataService)
    : VehicleFactory<PlayerVehicle>(template, racers, container)
{
    protected override CharacterSkinModel CreateSkinModel() =>
        new PlayerCharacterSkinModel(skins, dataService.Models.Resolve<PlayerSkinProgressModel>());
}
