namespace RaceSession;

/// <summary>The racers that the bot overlay found, and what they say about the race as a whole.</summary>
internal sealed record BotField(SplineVehicleController? Player, List<BotAIController> Bots)
{
    /// <summary>All the bots of a race share one.</summary>
    public BotAIProfile Profile => Bots.FirstOrDefault()?.Profile ?? new BotAIProfile();

    public float PlayerRaceProgress => Bots.FirstOrDefault()?.PlayerRaceProgress ?? 0f;

    public float PlayerChainPosition => BotChain.PlayerPosition(Profile, Bots.Count, PlayerRaceProgress);

    public float TrackLength => Bots.Select(bot => bot.SplineTracker.SplineLength).Append(Player?.SplineLength ?? 0f)
        .FirstOrDefault(length => length > 0f, BotAIController.FallbackTrackLength);

    public static BotField Scan() => new(
        Scenes.FindAll<SplineVehicleController>().Find(racer => racer.Get<BotAIController>() is null),
        Scenes.FindAll<BotAIController>());
}
