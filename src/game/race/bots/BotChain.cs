namespace RaceSession;

/// <summary>The plan of a race: the bots ride in a chain, and the player's place in it slides from the back to the front.</summary>
public static class BotChain
{
    /// <summary>The player starts this much of a place closer to the last bot than the bots are to each other.</summary>
    private const float PlayerStartRankOffset = 0.25f;

    /// <summary>Half a place ahead of the leading bot.</summary>
    private const float PlayerFinishRank = -0.5f;

    private const float ShortestCatchUp = 0.01f;

    /// <summary>The player's planned place after covering a share of the lap, where the leading bot's is 0.</summary>
    public static float PlayerPosition(BotAIProfile profile, int botCount, float playerRaceProgress)
    {
        float caughtUp = playerRaceProgress / MathF.Max(profile.ChainCatchUpFinishProgress, ShortestCatchUp);
        return Maths.Lerp(Math.Max(botCount, 1) - PlayerStartRankOffset, PlayerFinishRank, caughtUp);
    }

    /// <summary>Metres that the bot of a rank should be ahead of the player.</summary>
    public static float IdealLead(BotAIProfile profile, float playerPosition, int rank) =>
        profile.ChainSpacing * (playerPosition - rank);
}
