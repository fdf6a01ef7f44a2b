using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The colours of the player's bike.</summary>
public sealed class PlayerVehicleSkinProgressModel : ProgressModel
{
    [JsonProperty] private readonly ReactiveProperty<VehicleSkinSet> _currentVehicleSkinSet = new(VehicleSkinSet.None);

    public ReadOnlyReactiveProperty<VehicleSkinSet> CurrentVehicleSkinSet => _currentVehicleSkinSet;

    public void SetSkinSetFromRemotes(bool isAutoMode)
    {
        Log.Info($"SetSkinSetFromRemotes started{isAutoMode}");
        _currentVehicleSkinSet.Value = isAutoMode ? VehicleSkinSet.White : VehicleSkinSet.Red;
        DemandSave();
    }

    protected override void ApplyFirstRunDefaults() => _currentVehicleSkinSet.Value = VehicleSkinSet.Red;
}
