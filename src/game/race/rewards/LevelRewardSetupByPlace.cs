namespace RaceSession.Progression;

/// <summary>What one finishing place pays.</summary>
public sealed record RewardData(int SoftCurrency, int HardCurrency, int XP);

/// <summary>The prize table, with the roulette that multiplies a prize and the purse a career starts with.</summary>
public sealed class LevelRewardSetupByPlace
{
    /// <summary>One row for each place, the winner's first.</summary>
    public RewardData[] Rewards { get; init; } = [];

    /// <summary>The slots of the result screen's roulette, left to right.</summary>
    public float[] Multipluers { get; init; } = [3f, 4f, 5f, 4f, 3f];

    public float InitialMoney { get; init; } = 50f;

    /// <summary>The prize for a place. A racer who is unplaced, or beyond the table, is paid as its last.</summary>
    public LevelReward GetReward(int place)
    {
        if (Rewards.Length == 0)
            return default;

        var row = place >= 1 && place <= Rewards.Length ? Rewards[place - 1] : Rewards[^1];
        return new LevelReward(row.XP, row.SoftCurrency, row.HardCurrency);
    }
}
