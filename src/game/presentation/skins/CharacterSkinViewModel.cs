/*
 * Mirrors the ten slots of a model in reactive properties of its own, so that a view subscribes
 * here and not to the model. Each value the model publishes is copied to the same slot, and the
 * view hears of it from there. CharacterSkinView.Wear disposes of this together with the view.
 */
namespace CharacterSkin;

/// <summary>Passes a look's slots on to a <see cref="CharacterSkinView"/>.</summary>
public sealed class CharacterSkinViewModel : IDisposable
{
    private readonly Dictionary<SkinType, ReactiveProperty<SkinPart>> _current = SkinSlots.CreateEmpty();
    private readonly CompositeDisposable _subscriptions = [];

    public CharacterSkinViewModel(ICharacterSkinModel model)
    {
        // Subscribing delivers the current value at once, so a model that is already dressed has
        // filled these slots before the constructor returns.
        foreach (var type in SkinSlots.All)
            model[type].Subscribe(part => _current[type].Value = part).AddTo(_subscriptions);
    }

    public ReadOnlyReactiveProperty<SkinPart> CurrentHelmet => Current(SkinType.Helmet);
    public ReadOnlyReactiveProperty<SkinPart> CurrentBody => Current(SkinType.Body);
    public ReadOnlyReactiveProperty<SkinPart> CurrentLegs => Current(SkinType.Pants);
    public ReadOnlyReactiveProperty<SkinPart> CurrentShoes => Current(SkinType.Shoes);
    public ReadOnlyReactiveProperty<SkinPart> CurrentHeadDefault => Current(SkinType.Head_Default);
    public ReadOnlyReactiveProperty<SkinPart> CurrentBodyDefault => Current(SkinType.Body_Default);
    public ReadOnlyReactiveProperty<SkinPart> CurrentLegsDefault => Current(SkinType.Legs_Default);
    public ReadOnlyReactiveProperty<SkinPart> CurrentArmsDefault => Current(SkinType.Arms_Default);
    public ReadOnlyReactiveProperty<SkinPart> CurrentHairsDefault => Current(SkinType.Hairs_Default);
    public ReadOnlyReactiveProperty<SkinPart> CurrentFeetDefault => Current(SkinType.Feet_Default);

    /// <summary>
    /// Throws for a type outside SkinSlots.All, such as FullBody, because CreateEmpty makes no
    /// entry for it.
    /// </summary>
    public ReadOnlyReactiveProperty<SkinPart> Current(SkinType type) => _current[type];

    public void Dispose() => _subscriptions.Dispose();
}
