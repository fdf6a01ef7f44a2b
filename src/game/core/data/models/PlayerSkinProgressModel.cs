using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The rider's body type and what they wear.</summary>
public sealed class PlayerSkinProgressModel : ProgressModel
{
    private static readonly (SkinType Slot, (int, int) Default, (int, int) AutoMode)[] Outfits =
    [
        (SkinType.Helmet, (0, 1), (1, 0)),
        (SkinType.Body, (1, 2), (1, 3)),
        (SkinType.Pants, (1, 1), (1, 2)),
        (SkinType.Shoes, (1, 1), (2, 2)),
    ];

    [JsonProperty] private readonly ReactiveProperty<BodyType> _bodyType = new(BodyType.None);

    [JsonProperty]
    private readonly ReactiveDictionary<SkinType, ReactiveProperty<(int MeshIndex, int MaterialIndex)>> _currentSkinSet = new();

    public ReadOnlyReactiveProperty<BodyType> CurrentBodyType => _bodyType;
    public IReadOnlyReactiveDictionary<SkinType, ReactiveProperty<(int MeshIndex, int MaterialIndex)>> CurrentSkinSet =>
        _currentSkinSet;

    protected override bool HasRequiredData => Outfits.All(outfit => _currentSkinSet.ContainsKey(outfit.Slot));

    public void SetBodyType(BodyType bodyType)
    {
        _bodyType.Value = bodyType;
        DemandSave();
    }

    public void SetSkinSetFromRemotes(bool isAutoMode)
    {
        Log.Info($"SetSkinSetFromRemotes started{isAutoMode}");
        foreach (var outfit in Outfits)
            _currentSkinSet[outfit.Slot].Value = isAutoMode ? outfit.AutoMode : outfit.Default;

        DemandSave();
    }

    protected override void ApplyFirstRunDefaults()
    {
        _bodyType.Value = BodyType.Male;
        foreach (var outfit in Outfits)
            _currentSkinSet[outfit.Slot] = new ReactiveProperty<(int, int)>(outfit.Default);
    }
}
