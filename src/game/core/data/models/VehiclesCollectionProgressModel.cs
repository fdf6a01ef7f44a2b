using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The vehicles in the player's garage.</summary>
public sealed class VehiclesCollectionProgressModel : ProgressModel
{
    public const string StarterVehicleId = "Vehicle_1";

    private readonly ReactiveProperty<VehicleData> _currentVehicleData = new();

    [JsonProperty] private readonly ReactiveDictionary<string, VehicleData> _vehicles = new();
    [JsonProperty] private string _currentVehicleId = "";

    public IReadOnlyReactiveDictionary<string, VehicleData> Vehicles => _vehicles;
    public ReadOnlyReactiveProperty<VehicleData> CurrentVehicleData => _currentVehicleData;

    protected override bool HasRequiredData =>
        _vehicles.ContainsKey(_currentVehicleId) && _vehicles.All(entry => entry.Value?.IsComplete(entry.Key) == true);

    public void SetCurrentVehicleData(string vehicleId)
    {
        if (_vehicles.TryGetValue(vehicleId, out var vehicle))
            _currentVehicleData.Value = vehicle;
    }

    public void UpgradeVehiclePart(string vehicleId, VehiclePartType partType) =>
        Change(vehicleId, vehicle => vehicle.UpgradePart(partType));

    public void RankUpVehicle(string vehicleId) => Change(vehicleId, vehicle => vehicle.RankUp());

    protected override void InitializeGameData() => _currentVehicleData.Value = _vehicles[_currentVehicleId];

    protected override void ApplyFirstRunDefaults()
    {
        _vehicles.Clear();
        _vehicles[StarterVehicleId] = new VehicleData(StarterVehicleId);
        _currentVehicleId = StarterVehicleId;
    }

    private void Change(string vehicleId, Action<VehicleData> change)
    {
        if (!_vehicles.TryGetValue(vehicleId, out var vehicle))
            return;

        change(vehicle);
        DemandSave();
    }
}
