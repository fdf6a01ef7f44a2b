namespace RaceSession;

/// <summary>How hard the bots of a race are to beat.</summary>
public sealed record BotAIProfile
{
    public string Name { get; init; } = "";

    /// <summary>Metres between neighbouring places of the chain that the bots form around the player.</summary>
    public float ChainSpacing { get; init; } = 12f;

    /// <summary>The share of the lap by which the bots plan to have let the player through. Above 1 they never do.</summary>
    public float ChainCatchUpFinishProgress { get; init; } = 0.75f;

    /// <summary>How late a bot swipes into a drift, from 0 (at once) to 1 (as late as a bot ever is).</summary>
    public float DriftReactionNormalized { get; init; } = 0.3f;

    /// <summary>The share of the tank that a bot saves up before a burst.</summary>
    public float NitroUseThreshold { get; init; } = 0.5f;

    public float SpinAttemptChance { get; init; } = 0.7f;

    public float SpinSuccessChance { get; init; } = 0.5f;
}
