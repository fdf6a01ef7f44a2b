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

    /// <summary>
    /// A rider is male or female. The set holds the worn slots only, each pointing at an item of the catalogue and
    /// one of that item's colourways, or holding one of the model's own outfits; a choice that points past them takes
    /// the slot's first-run outfit, as does a slot that is missing.
    /// </summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        _bodyType.Value = domain.Member(nameof(_bodyType), _bodyType.Value, BodyType.Male, type => type != BodyType.None);
        domain.KeepSoundKeys(nameof(_currentSkinSet), _currentSkinSet, IsWorn);
        foreach (var (slot, firstRun, _) in Outfits.Where(outfit => !_currentSkinSet.ContainsKey(outfit.Slot)))
            _currentSkinSet[slot] = new ReactiveProperty<(int, int)>(domain.Restore($"{nameof(_currentSkinSet)}.{slot}", firstRun));

        foreach (var (slot, _, _) in Outfits)
        {
            var choice = _currentSkinSet[slot];
            var isSound = IsOwnOutfit(slot, choice.Value) || IsInCatalogue(domain.Tables.Wardrobe, slot, choice.Value);
            choice.Value = domain.Sound($"{nameof(_currentSkinSet)}.{slot}", choice.Value, isSound, OutfitOf(slot).Default);
        }
    }

    private static bool IsWorn(SkinType slot) => Outfits.Any(outfit => outfit.Slot == slot);

    private static (SkinType Slot, (int, int) Default, (int, int) AutoMode) OutfitOf(SkinType slot) =>
        Outfits.First(outfit => outfit.Slot == slot);

    private static bool IsOwnOutfit(SkinType slot, (int, int) choice) =>
        Outfits.Any(outfit => outfit.Slot == slot && (outfit.Default == choice || outfit.AutoMode == choice));

    /// <summary>A catalogue that lacks the slot cannot judge the choice.</summary>
    private static bool IsInCatalogue(IReadOnlyDictionary<SkinType, int[]> wardrobe, SkinType slot, (int Item, int Material) choice) =>
        !wardrobe.TryGetValue(slot, out var items)
        || (choice.Item >= 0 && choice.Item < items.Length && choice.Material >= 0 && choice.Material < items[choice.Item]);

    protected override void ApplyFirstRunDefaults()
    {
        _bodyType.Value = BodyType.Male;
        foreach (var outfit in Outfits)
            _currentSkinSet[outfit.Slot] = new ReactiveProperty<(int, int)>(outfit.Default);
    }
}
