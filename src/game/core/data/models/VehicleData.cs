using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>One owned vehicle: its rank and the levels of its parts within that rank.</summary>
[JsonObject(MemberSerialization.OptIn, ItemRequired = Required.DisallowNull)]
public sealed class VehicleData
{
    [JsonProperty] private readonly ReactiveProperty<int> _rank = new();
    [JsonProperty] private readonly ReactiveDictionary<VehiclePartType, VehiclePartData> _parameters = new();
    [JsonProperty] private string _vehicleId = "";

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
        _rank.Value = Saturating.Add(_rank.Value, 1);
        ResetPartsLevels();
    }

    /// <summary>
    /// The vehicle is the one it is stored under, and the rank is one it has. Parts are those the game knows, each once
    /// under its own type, which the reader has filed them under; a part that is missing comes back at level 0, as it was
    /// when the vehicle was new.
    /// </summary>
    internal void KeepInDomain(SaveDomain domain, string field, string storedUnder)
    {
        _vehicleId = domain.Sound(field + "." + nameof(_vehicleId), _vehicleId, _vehicleId == storedUnder, storedUnder);
        if (domain.Tables.RankCount(_vehicleId) is { } ranks)
            _rank.Value = domain.Within(field + "." + nameof(_rank), _rank.Value, 0, ranks - 1);

        var parts = field + "." + nameof(_parameters);
        domain.KeepSoundKeys(parts, _parameters, Enum.IsDefined);
        foreach (var (partType, part) in _parameters.ToList())
            _parameters[partType] = part.KeptInDomain(domain, $"{parts}.{partType}", partType);

        foreach (var partType in Enum.GetValues<VehiclePartType>().Where(partType => !_parameters.ContainsKey(partType)))
        {
            AddPart(partType);
            domain.Restore($"{parts}.{partType}", NewPart);
        }
    }

    private const string NewPart = "level 0";

    /// <summary>As a warning shows a vehicle that is put back.</summary>
    public override string ToString() => $"{_vehicleId} at rank {_rank.Value}";

    private void ResetPartsLevels()
    {
        foreach (var (_, part) in _parameters)
            part.SetLevel(0);
    }
}
