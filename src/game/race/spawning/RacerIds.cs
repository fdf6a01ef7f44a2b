namespace RaceSession;

/// <summary>Hands out the ids of one race, no two alike even to the eye.</summary>
public sealed class RacerIds(SceneLoaderServiceConfig config, string playerId, int botCount, int raceSeed)
{
    private readonly HashSet<string> _taken = new(StringComparer.OrdinalIgnoreCase) { playerId };

    /// <summary>A name already in the race is drawn again from an index that no other bot has.</summary>
    public string TakeForBot(int botIndex)
    {
        for (int index = botIndex; ; index += botCount)
        {
            string name = config.GetBotName(index, raceSeed);
            if (_taken.Add(name))
                return name;
        }
    }
}
