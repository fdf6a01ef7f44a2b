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

        // A part's look is printed when first worn, which is most of what a rider costs to show: the prints are plain
        // data and independent, so they run side by side, and the slots still change in their order.
        var parts = new SkinPart[SkinSlots.All.Count];
        Parallel.For(0, parts.Length, i =>
        {
            var type = SkinSlots.All[i];
            parts[i] = catalogue.GetSkinData(set.BodyType, type, set[type].Item, set[type].Material);
        });
        for (var i = 0; i < parts.Length; i++)
            _slots[SkinSlots.All[i]].Value = parts[i];
    }
}
