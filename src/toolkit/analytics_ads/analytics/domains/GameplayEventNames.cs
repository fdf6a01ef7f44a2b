namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the gameplay events.</summary>
public static class GameplayEventNames
{
    public const string DailyRewardClaimed = "daily_reward_claimed";
}

/// <summary>The keys of the gameplay events.</summary>
public static class GameplayEventKeys
{
    public const string DayStreak = "day_streak";
    public const string RewardType = "reward_type";
    public const string RewardAmount = "reward_amount";
}
