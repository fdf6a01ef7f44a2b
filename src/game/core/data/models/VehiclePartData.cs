using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The upgradable parts of a vehicle. The names are keys in save files.</summary>
public enum VehiclePartType
{
    Engine = 0,
    Tracktion = 1,
    Suspension = 2,
    Nitro = 3,
}

/// <summary>One part of an owned vehicle.</summary>
[JsonObject(MemberSerialization.OptIn, ItemRequired = Required.DisallowNull)]
public sealed class VehiclePartData
{
    public const int MAX_LEVEL = 6;

    [JsonProperty] private readonly ReactiveProperty<int> _level = new();
    [JsonProperty, NamesItsEntry] private readonly VehiclePartType _partType;

    public VehiclePartData(VehiclePartType partType) => _partType = partType;

    private VehiclePartData(VehiclePartType partType, int level)
        : this(partType) => _level.Value = level;

    [JsonConstructor]
    private VehiclePartData()
    {
    }

    public VehiclePartType PartType => _partType;
    public ReadOnlyReactiveProperty<int> Level => _level;

    public void Upgrade()
    {
        if (_level.Value < MAX_LEVEL)
            _level.Value++;
    }

    public void SetLevel(int level) => _level.Value = Math.Clamp(level, 0, MAX_LEVEL);

    /// <summary>The part as stored under its key: of the key's type, and with a level from 0 to the top.</summary>
    internal VehiclePartData KeptInDomain(SaveDomain domain, string field, VehiclePartType storedUnder)
    {
        var level = domain.Within(field + "." + nameof(_level), _level.Value, 0, MAX_LEVEL);
        var partType = domain.Sound(field + "." + nameof(_partType), _partType, _partType == storedUnder, storedUnder);
        if (partType == _partType)
        {
            _level.Value = level;
            return this;
        }

        return new VehiclePartData(partType, level);
    }
}
