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

    public void SetCurrentVehicleData(string vehicleId)
    {
        if (_vehicles.TryGetValue(vehicleId, out var vehicle))
            _currentVehicleData.Value = vehicle;
    }

    public void UpgradeVehiclePart(string vehicleId, VehiclePartType partType) =>
        Change(vehicleId, vehicle => vehicle.UpgradePart(partType));

    public void RankUpVehicle(string vehicleId) => Change(vehicleId, vehicle => vehicle.RankUp());

    /// <summary>
    /// Every vehicle is one the game has, and within its domain. One stored under a key that names no vehicle is filed
    /// again under the one its key names in another case (the reader has already made one entry of every key that names
    /// it), or else the one it says it is, unless a sound entry holds that already; otherwise it is dropped. The garage is
    /// never empty, as the starter bike is everyone's, and the ridden bike is one of the garage's: one named in another
    /// case is that one, and an unknown one gives way to the first bike the player owns.
    /// </summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        FileUnderOwnIds(domain);
        domain.KeepSoundKeys(nameof(_vehicles), _vehicles, domain.Tables.IsVehicle);
        foreach (var (vehicleId, vehicle) in _vehicles)
            vehicle.KeepInDomain(domain, $"{nameof(_vehicles)}.{vehicleId}", vehicleId);

        if (_vehicles.Count == 0)
            _vehicles[StarterVehicleId] = domain.Restore($"{nameof(_vehicles)}.{StarterVehicleId}", new VehicleData(StarterVehicleId));

        var owned = _vehicles.Keys.FirstOrDefault(id => string.Equals(id, _currentVehicleId, StringComparison.OrdinalIgnoreCase))
            ?? _vehicles.Keys.First();
        var isOwned = _vehicles.ContainsKey(_currentVehicleId);
        _currentVehicleId = domain.Sound(nameof(_currentVehicleId), _currentVehicleId, isOwned, owned);
    }

    private void FileUnderOwnIds(SaveDomain domain)
    {
        foreach (var (key, vehicle) in _vehicles.Where(entry => !domain.Tables.IsVehicle(entry.Key)).ToList())
        {
            var (named, because) = domain.Tables.VehicleNamed(key) is { } inOtherCase
                ? (inOtherCase, "a vehicle's id in another case")
                : (domain.Tables.VehicleNamed(vehicle.VehicleId),
                    $"which names no vehicle, though its id says {vehicle.VehicleId}");
            if (named is null || _vehicles.ContainsKey(named))
                continue;

            _vehicles.Remove(key);
            _vehicles[named] = vehicle;
            domain.Refiled(nameof(_vehicles), key, named, because);
        }
    }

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
