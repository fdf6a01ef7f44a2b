/*
 * Sends an event for a claimed daily reward on direct call only; it does not override
 * SubscribeEvents, so it has no bus handlers.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports rewards for coming back.</summary>
public sealed class GameplayEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public void SendDailyRewardClaimed(int dayStreak, string rewardType, int rewardAmount) =>
        SendDesignEvent(GameplayEventNames.DailyRewardClaimed, new()
        {
            { GameplayEventKeys.DayStreak, dayStreak },
            { GameplayEventKeys.RewardType, rewardType },
            { GameplayEventKeys.RewardAmount, rewardAmount },
        });
}
