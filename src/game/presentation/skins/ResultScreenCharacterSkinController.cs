namespace CharacterSkin;

/// <summary>One place to stand in the result scene.</summary>
public sealed record PodiumSpot(Transform TargetTransform, DriveBonesContainer DriveBonesContainer,
    NameElementViewResultScreen NameTag);

/// <summary>Puts the first finishers on the podium, each in the look they raced in.</summary>
public sealed class ResultScreenCharacterSkinController : RiderDisplay
{
    private IRaceTelemetryHub _hub = null!;

    /// <summary>By place. The last spot is for a player who missed the others.</summary>
    public required IReadOnlyList<PodiumSpot> Spots { get; init; }

    public void Construct(IRaceTelemetryHub hub) => _hub = hub;

    protected override void OnStart()
    {
        foreach (var spot in Spots)
            spot.NameTag.Node.Active = false;

        var finishers = _hub.SkinSets.Zip(_hub.RacerResultData, (look, row) => (Look: look, Row: row)).ToList();
        var places = Math.Min(Spots.Count - 1, finishers.Count);
        for (var i = 0; i < places; i++)
            SetUp(Spots[i], finishers[i].Look, finishers[i].Row);

        var player = finishers.FindIndex(finisher => finisher.Row.IsPlayer);
        if (player >= places)
            SetUp(Spots[^1], finishers[player].Look, finishers[player].Row);
    }

    private void SetUp(PodiumSpot spot, CharacterSkinSet look, RacerResultData row)
    {
        ShowRider(new SkinSetCharacterSkinModel(Catalogue, look), Node, spot.TargetTransform, spot.DriveBonesContainer);
        spot.NameTag.Setup(row);
    }
}
