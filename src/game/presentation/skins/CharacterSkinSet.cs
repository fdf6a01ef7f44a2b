/*
 * Records a whole look as ten index pairs, together with the body type and whether the player
 * wears it. From builds a set by asking a chooser for one slot after another, and the indexer
 * reads a pair back by slot, which is how CharacterSkinModel.Dress finds the mesh and materials to
 * show. The pairs have meaning only alongside BodyType and the catalogue they index.
 */
namespace CharacterSkin;

/// <summary>A rider's look as (item, material) indices into the catalogue, so that it can be rebuilt in another scene.</summary>
public readonly record struct CharacterSkinSet(
    (int Item, int Material) Helmet,
    (int Item, int Material) Body,
    (int Item, int Material) Legs,
    (int Item, int Material) Shoes,
    (int Item, int Material) HeadDefault,
    (int Item, int Material) BodyDefault,
    (int Item, int Material) LegsDefault,
    (int Item, int Material) ArmsDefault,
    (int Item, int Material) HairsDefault,
    (int Item, int Material) FeetDefault,
    BodyType BodyType,
    bool IsPlayer)
{
    /// <summary>
    /// Legs answers to SkinType.Pants. FullBody has no pair and throws, so a slot added to
    /// SkinSlots.All needs an arm here as well, or Dress would fail on it.
    /// </summary>
    public (int Item, int Material) this[SkinType type] => type switch
    {
        SkinType.Helmet => Helmet,
        SkinType.Body => Body,
        SkinType.Pants => Legs,
        SkinType.Shoes => Shoes,
        SkinType.Head_Default => HeadDefault,
        SkinType.Body_Default => BodyDefault,
        SkinType.Legs_Default => LegsDefault,
        SkinType.Arms_Default => ArmsDefault,
        SkinType.Hairs_Default => HairsDefault,
        SkinType.Feet_Default => FeetDefault,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No slot shows this type."),
    };

    /// <summary>Asks for each slot's choice, in slot order.</summary>
    public static CharacterSkinSet From(Func<SkinType, (int Item, int Material)> choose, BodyType bodyType, bool isPlayer) => new(
        choose(SkinType.Helmet),
        choose(SkinType.Body),
        choose(SkinType.Pants),
        choose(SkinType.Shoes),
        choose(SkinType.Head_Default),
        choose(SkinType.Body_Default),
        choose(SkinType.Legs_Default),
        choose(SkinType.Arms_Default),
        choose(SkinType.Hairs_Default),
        choose(SkinType.Feet_Default),
        bodyType,
        isPlayer);
}
