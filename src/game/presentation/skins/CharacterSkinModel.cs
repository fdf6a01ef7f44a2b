namespace CharacterSkin;

/// <summary>Looks a set of indices up in the catalogue. Its subclasses differ in where the set comes from.</summary>
public abstract class CharacterSkinModel(SkinsContainer catalogue) : ICharacterSkinModel, IDisposable
{
    private readonly Dictionary<SkinType, ReactiveProperty<SkinPart>> _slots = SkinSlots.CreateEmpty();

    public CharacterSkinSet SkinSet { get; private set; }

    protected CompositeDisposable Subscriptions { get; } = [];

    public ReadOnlyReactiveProperty<SkinPart> this[SkinType type] => _slots[type];

    public void Dispose() => Subscriptions.Dispose();

    protected void Show(CharacterSkinSet set)
    {
        SkinSet = set;
        foreach (var type in SkinSlots.All)
            _slots[type].Value = catalogue.GetSkinData(set.BodyType, type, set[type].Item, set[type].Material);
    }
}
