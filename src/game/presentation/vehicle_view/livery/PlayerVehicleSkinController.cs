namespace VehicleSkin;

/// <summary>Keeps a vehicle that belongs to no racer, such as the menu's, in the player's saved colour set.</summary>
public sealed class PlayerVehicleSkinController : Component
{
    public required VehicleSkinVew VehicleSkinVew { get; init; }

    public void InjectDependencies(IDataService data, VehicleSkinsContainer catalogue) =>
        data.Models.Resolve<PlayerVehicleSkinProgressModel>().CurrentVehicleSkinSet
            .Subscribe(set => VehicleSkinVew.SetSkin(catalogue.GetSkinData(set)))
            .AddTo(this);
}
