namespace CharacterSkin;

/// <summary>Looks a set of indices up in the catalogue. Its subclasses differ in where the set comes from.</summary>
public abstract class CharacterSkinModel(SkinsContainer catalogue) : ICharacterSkinModel, IDisposable
{
    private readonly Dictionary<SkinType, ReactiveProperty<SkinPart>> _slots = SkinSlots.CreateEmpty();
    private readonly SkinsContainer _catalogue = catalogue;

    public CharacterSkinSet SkinSet { get; private set; }

    protected CompositeDisposable Subscriptions { get; } = [];

    public ReadOnlyReactiveProperty<SkinPart> this[SkinType type] => _slots[type];

    public void Dispose() => Subscriptions.Dispose();

    /// <summary>
    /// Fills the slots of riders whose looks are chosen and not yet shown, one rider after another, each in its slots' order.
    /// A part's look is printed when first worn, which is most of what a rider costs to show: the prints are plain data and
    /// independent, so all of them run side by side first.
    /// </summary>
    public static void Dress(IReadOnlyList<CharacterSkinModel> riders)
    {
        var slots = SkinSlots.All;
        var parts = new SkinPart[riders.Count * slots.Count];
        Parallel.For(0, parts.Length, i =>
        {
            var (rider, type) = (riders[i / slots.Count], slots[i % slots.Count]);
            var set = rider.SkinSet;
            parts[i] = rider._catalogue.GetSkinData(set.BodyType, type, set[type].Item, set[type].Material);
        });
        for (var i = 0; i < parts.Length; i++)
            riders[i / slots.Count]._slots[slots[i % slots.Count]].Value = parts[i];
    }

    protected void Show(CharacterSkinSet set)
    {
        Choose(set);
        Dress([this]);
    }

    /// <summary>Takes a look that a later <see cref="Dress"/> shows.</summary>
    protected void Choose(CharacterSkinSet set) => SkinSet = set;
}
