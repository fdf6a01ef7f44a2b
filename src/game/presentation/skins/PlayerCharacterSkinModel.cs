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

    /// <summary>
    /// Prints the saved worn items on a worker, so that the rider who wears them next, at home or on the first race's grid,
    /// finds them printed. The default parts under them are drawn at random when the rider is made, so they wait for it.
    /// </summary>
    public static void PrintAhead(SkinsContainer catalogue, PlayerSkinProgressModel progress)
    {
        var bodyType = progress.CurrentBodyType.CurrentValue;
        var worn = SkinSlots.Worn.Select(type => (Type: type, Pick: progress.CurrentSkinSet[type].CurrentValue)).ToArray();
        // A statement, so that the loop's result is not carried back through the generic overload.
        Background.Run(() =>
        {
            Parallel.ForEach(worn, part => catalogue.GetSkinData(bodyType, part.Type, part.Pick.MeshIndex, part.Pick.MaterialIndex));
        }).Forget();
    }

    private void Dress(BodyType bodyType, Func<SkinType, (int, int)> defaultPart) => Show(CharacterSkinSet.From(
        type => SkinSlots.Worn.Contains(type) ? _progress.CurrentSkinSet[type].CurrentValue : defaultPart(type),
        bodyType,
        isPlayer: true));
}
