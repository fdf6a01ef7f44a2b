namespace RaceSession.Progression;

/// <summary>A stat's value before any part is upgraded, indexed by rank.</summary>
public sealed record StatBaseByRank(VehicleStatType StatType, float[] ValuesByRank);

/// <summary>One vehicle's stats and prices across its ranks and part levels.</summary>
public sealed class VehicleSetup
{
    private const int FewestRanks = 3;

    /// <summary>The top level of every part within a rank.</summary>
    public int MaxLevel { get; init => field = Math.Max(value, 1); } = 6;

    /// <summary>Entry k is the price of going from rank k to the next.</summary>
    public int[] RankPrices { get; init; } = [];

    public StatBaseByRank[] BaseStats { get; init; } = [];

    public PartUpgradeSettings[] Parts { get; init; } = [];

    public float BaseNitroSpeedMul { get; init; } = 1.2f;

    public float BaseNitroAccelMul { get; init; } = 1.4f;

    public int GetRanksCount() => Math.Max(RankPrices.Length + 1, FewestRanks);

    /// <summary>The price of a part's next upgrade. A rank opens at the price on which the one before it closed.</summary>
    public int GetUpgradeCost(VehiclePartType part, int rank, int level)
    {
        int lastIndexOfRank = MaxLevel - 1;
        return GetUpgradeCost(part, lastIndexOfRank * Math.Max(rank, 0) + Math.Clamp(level, 0, lastIndexOfRank));
    }

    public int GetUpgradeCost(VehiclePartType part, int level) =>
        Array.Find(Parts, candidate => candidate.PartType == part)?.GetUpgradeCostByUpgradeIndex(level) ?? 0;

    public int GetRankUpCostToRank(int targetRank)
    {
        int rank = ClampRank(targetRank);
        return rank >= 1 && rank <= RankPrices.Length ? Math.Max(RankPrices[rank - 1], 0) : 0;
    }

    public float GetStatValue(VehicleStatType stat, int rank, IReadOnlyDictionary<VehiclePartType, int>? partLevels)
    {
        float value = GetBaseStatValue(stat, rank);
        if (partLevels is null)
            return value;

        foreach (var part in Parts)
        {
            if (partLevels.TryGetValue(part.PartType, out int level) && part.TryGetStep(stat, out float step))
                value += step * ClampLevel(level);
        }

        return value;
    }

    /// <summary>The stat with every part at the same level.</summary>
    public float GetStatValueForUnifiedLevel(VehicleStatType stat, int rank, int level) =>
        GetBaseStatValue(stat, rank) + GetTotalStep(stat) * ClampLevel(level);

    public float GetBaseStatValue(VehicleStatType stat, int rank)
    {
        rank = ClampRank(rank);

        // Ranking up resets the parts, so top speed is derived: a new rank starts one step above the old one's best.
        return stat == VehicleStatType.MaxSpeed
            ? GetStoredBaseStatValue(stat, 0) + GetTotalStep(stat) * rank * (MaxLevel + 1)
            : GetStoredBaseStatValue(stat, rank);
    }

    public float GetStoredBaseStatValue(VehicleStatType stat, int rank) =>
        StoredValues(stat) is { Length: > 0 } values ? values[Math.Clamp(rank, 0, values.Length - 1)] : 0f;

    /// <summary>How much the stat grows when every part gains a level.</summary>
    public float GetTotalStep(VehicleStatType stat) => Parts.Sum(part => part.TryGetStep(stat, out float step) ? step : 0f);

    /// <summary>Overwrites the stat's value at the first rank.</summary>
    public void SetInitialStat(VehicleStatType stat, float value)
    {
        if (StoredValues(stat) is not { Length: > 0 } values)
            throw new InvalidOperationException($"[VehicleSetup] No base value of {stat} to overwrite.");

        values[0] = value;
    }

    private float[]? StoredValues(VehicleStatType stat) => Array.Find(BaseStats, entry => entry.StatType == stat)?.ValuesByRank;

    private int ClampRank(int rank) => Math.Clamp(rank, 0, GetRanksCount() - 1);

    private int ClampLevel(int level) => Math.Clamp(level, 0, MaxLevel);
}
