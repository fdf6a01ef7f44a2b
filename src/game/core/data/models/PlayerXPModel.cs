using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The player's experience and level.</summary>
public sealed class PlayerXPModel : ProgressModel
{
    [JsonProperty] private readonly ReactiveProperty<int> _currentXP = new();
    [JsonProperty] private readonly ReactiveProperty<int> _currentLevel = new();
    [JsonProperty] private int _pendingPostTableMoney;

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

    public void AddPendingPostTableMoney(int amount)
    {
        if (amount < 1)
            return;

        _pendingPostTableMoney += amount;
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

    protected override void ApplyFirstRunDefaults()
    {
        _currentXP.Value = 0;
        _currentLevel.Value = 1;
        _pendingPostTableMoney = 0;
    }
}
