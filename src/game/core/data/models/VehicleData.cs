using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>One owned vehicle: its rank and the levels of its parts within that rank.</summary>
[JsonObject(MemberSerialization.OptIn, ItemRequired = Required.DisallowNull)]
public sealed class VehicleData
{
    [JsonProperty] private readonly ReactiveProperty<int> _rank = new();
    [JsonProperty] private readonly ReactiveDictionary<VehiclePartType, VehiclePartData> _parameters = new();
    [JsonProperty] private readonly string _vehicleId = "";

    public VehicleData(string vehicleId)
    {
        _vehicleId = vehicleId;
        foreach (var partType in Enum.GetValues<VehiclePartType>())
            AddPart(partType);
    }

    [JsonConstructor]
    private VehicleData()
    {
    }

    public ReadOnlyReactiveProperty<int> Rank => _rank;
    public string VehicleId => _vehicleId;
    public IReadOnlyReactiveDictionary<VehiclePartType, VehiclePartData> Parameters => _parameters;

    public void AddPart(VehiclePartType partType)
    {
        if (!_parameters.ContainsKey(partType))
            _parameters[partType] = new VehiclePartData(partType);
    }

    public void UpgradePart(VehiclePartType partType)
    {
        if (_parameters.TryGetValue(partType, out var part))
            part.Upgrade();
    }

    public void RankUp()
    {
        _rank.Value++;
        ResetPartsLevels();
    }

    /// <summary>Whether a stored vehicle has what the garage and the race read from it.</summary>
    internal bool IsComplete(string storedUnder) => _vehicleId == storedUnder && _parameters.All(entry => entry.Value is not null);

    private void ResetPartsLevels()
    {
        foreach (var (_, part) in _parameters)
            part.SetLevel(0);
    }
}
