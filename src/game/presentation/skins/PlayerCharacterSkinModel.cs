namespace CharacterSkin;

/// <summary>The player's look: the saved worn items, over default parts that are drawn afresh for each body type.</summary>
public sealed class PlayerCharacterSkinModel : CharacterSkinModel
{
    private readonly PlayerSkinProgressModel _progress;

    public PlayerCharacterSkinModel(SkinsContainer catalogue, PlayerSkinProgressModel progress) : base(catalogue)
    {
        _progress = progress;
        progress.CurrentBodyType
            .Subscribe(bodyType => Dress(bodyType, type => catalogue.GetRandomSkinDataIndex(bodyType, type)))
            .AddTo(Subscriptions);
        foreach (var worn in SkinSlots.Worn)
            progress.CurrentSkinSet[worn].Subscribe(_ => Dress(SkinSet.BodyType, type => SkinSet[type])).AddTo(Subscriptions);
    }

    private void Dress(BodyType bodyType, Func<SkinType, (int, int)> defaultPart) => Show(CharacterSkinSet.From(
        type => SkinSlots.Worn.Contains(type) ? _progress.CurrentSkinSet[type].CurrentValue : defaultPart(type),
        bodyType,
        isPlayer: true));
}
