namespace CharacterSkin;

/// <summary>A look drawn at random.</summary>
public sealed class BotCharacterSkinModel : CharacterSkinModel
{
    public BotCharacterSkinModel(SkinsContainer catalogue, bool isRandom) : base(catalogue)
    {
        if (!isRandom)
            return;

        var bodyType = Rng.Shared.Range(0, 2) == 0 ? BodyType.Male : BodyType.Female;
        Show(CharacterSkinSet.From(type => catalogue.GetRandomSkinDataIndex(bodyType, type), bodyType, isPlayer: false));
    }
}
