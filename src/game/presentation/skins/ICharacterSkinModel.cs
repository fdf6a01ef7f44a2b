/*
 * Exposes a look both as catalogue indices and as live slots that publish a part whenever it
 * changes. An implementer supplies the set and the indexer, and the named properties are default
 * members that forward to that indexer.
 */
namespace CharacterSkin;

/// <summary>A rider's look, as a view reads it.</summary>
public interface ICharacterSkinModel
{
    /// <summary>
    /// CharacterSkinModel replaces this before it fills the slots, so a slot's subscriber already
    /// reads the new set here.
    /// </summary>
    CharacterSkinSet SkinSet { get; }

    ReadOnlyReactiveProperty<SkinPart> Helmet => this[SkinType.Helmet];
    ReadOnlyReactiveProperty<SkinPart> Body => this[SkinType.Body];
    ReadOnlyReactiveProperty<SkinPart> Legs => this[SkinType.Pants];
    ReadOnlyReactiveProperty<SkinPart> Shoes => this[SkinType.Shoes];
    ReadOnlyReactiveProperty<SkinPart> HeadDefault => this[SkinType.Head_Default];
    ReadOnlyReactiveProperty<SkinPart> BodyDefault => this[SkinType.Body_Default];
    ReadOnlyReactiveProperty<SkinPart> LegsDefault => this[SkinType.Legs_Default];
    ReadOnlyReactiveProperty<SkinPart> ArmsDefault => this[SkinType.Arms_Default];
    ReadOnlyReactiveProperty<SkinPart> HairsDefault => this[SkinType.Hairs_Default];
    ReadOnlyReactiveProperty<SkinPart> FeetDefault => this[SkinType.Feet_Default];

    /// <summary>What each of <see cref="SkinSlots.All"/> shows.</summary>
    ReadOnlyReactiveProperty<SkinPart> this[SkinType type] { get; }
}
