namespace RaceSession.Progression;

/// <summary>How much of a stat one level of a part adds.</summary>
public sealed record StatStep(VehicleStatType StatType, float Step = 1f);

/// <summary>What upgrading one part costs and what it gives.</summary>
public sealed class PartUpgradeSettings
{
    public VehiclePartType PartType { get; init; }

    public int BaseCost { get; init; } = 1000;

    /// <summary>Each upgrade costs this many times the one before.</summary>
    public float CostMultiplier { get; init; } = 1.5f;

    public StatStep[] StatSteps { get; init; } = [];

    /// <summary>The price of reaching a level.</summary>
    public int GetUpgradeCost(int level) => GetUpgradeCostByUpgradeIndex(level - 1);

    public int GetUpgradeCostByUpgradeIndex(int index)
    {
        float price = BaseCost * MathF.Pow(CostMultiplier, Math.Max(index, 0));
        return float.IsFinite(price) && price > 0f ? Maths.RoundToInt(price) : 0;
    }

    public bool TryGetStep(VehicleStatType stat, out float step)
    {
        var found = Array.Find(StatSteps, candidate => candidate.StatType == stat);
        step = found?.Step ?? 0f;
        return found is not null;
    }
}
