using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The player's experience and level.</summary>
public sealed class PlayerXPModel : ProgressModel
{
    [JsonProperty] private readonly ReactiveProperty<int> _currentXP = new();
    [JsonProperty] private readonly ReactiveProperty<int> _currentLevel = new();
    [JsonProperty] private int _pendingPostTableMoney;

    /// <summary>A level that no career reaches, below which a level-up cannot overflow.</summary>
    public const int HighestStoredLevel = 1_000_000;

    public ReadOnlyReactiveProperty<int> CurrentXP => _currentXP;
    public ReadOnlyReactiveProperty<int> CurrentLevel => _currentLevel;

    /// <summary>Money that has been earned but waits to be granted.</summary>
    public int PendingPostTableMoney => _pendingPostTableMoney;

    public void ApplyXp(int xp, int level)
    {
        _currentXP.Value = xp;
        _currentLevel.Value = Math.Max(1, level);
        DemandSave();
    }

    /// <summary>Adds a positive amount, stopping at the largest sum the file holds.</summary>
    public void AddPendingPostTableMoney(int amount)
    {
        if (amount < 1)
            return;

        _pendingPostTableMoney = Saturating.Add(_pendingPostTableMoney, amount);
        DemandSave();
    }

    public int ConsumePendingPostTableMoney()
    {
        var amount = _pendingPostTableMoney;
        if (amount < 1)
            return 0;

        _pendingPostTableMoney = 0;
        DemandSave();
        return amount;
    }

    /// <summary>
    /// The level is at least 1. The experience is what was earned within that level, so it is short of what the level
    /// takes; more would fill the bar past its end. Pending money is not negative.
    /// </summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        _currentLevel.Value = domain.Within(nameof(_currentLevel), _currentLevel.Value, 1, HighestStoredLevel);
        var levelTakes = domain.Tables.Experience.GetXpForLevel(_currentLevel.Value);
        _currentXP.Value = domain.Within(nameof(_currentXP), _currentXP.Value, 0, levelTakes - 1);
        _pendingPostTableMoney = domain.NotNegative(nameof(_pendingPostTableMoney), _pendingPostTableMoney);
    }

    protected override void ApplyFirstRunDefaults()
    {
        _currentXP.Value = 0;
        _currentLevel.Value = 1;
        _pendingPostTableMoney = 0;
    }
}
