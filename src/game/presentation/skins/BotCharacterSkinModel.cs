namespace CharacterSkin;

/// <summary>A look drawn at random.</summary>
public sealed class BotCharacterSkinModel : CharacterSkinModel
{
    public BotCharacterSkinModel(SkinsContainer catalogue, bool isRandom) : this(catalogue, isRandom, dressed: true)
    {
    }

    private BotCharacterSkinModel(SkinsContainer catalogue, bool isRandom, bool dressed) : base(catalogue)
    {
        if (!isRandom)
            return;

        var bodyType = Rng.Shared.Range(0, 2) == 0 ? BodyType.Male : BodyType.Female;
        var set = CharacterSkinSet.From(type => catalogue.GetRandomSkinDataIndex(bodyType, type), bodyType, isPlayer: false);
        if (dressed)
            Show(set);
        else
            Choose(set);
    }

    /// <summary>A look drawn at random and left for <see cref="CharacterSkinModel.Dress"/> to show, with others.</summary>
    public static BotCharacterSkinModel Undressed(SkinsContainer catalogue) => new(catalogue, isRandom: true, dressed: false);
}
