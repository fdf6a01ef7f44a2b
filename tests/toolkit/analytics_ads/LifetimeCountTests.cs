/*
 * Puts each counter at int.MaxValue - 1, adds to it twice through the toolkit and expects it to
 * rest at int.MaxValue instead of wrapping to a negative number. A relaunch then has to read that
 * value back without a log entry from Prefs. Counters supplies the preference keys and CountOnce
 * turns a key into the act that raises it, so a new key needs a case in both.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>The lifetime counters of the preferences, one short of the top when the toolkit starts.</summary>
public sealed class LifetimeCountTests : IDisposable
{
    /// <summary>
    /// Left unstarted, so that the test can write the preference before the toolkit reads it.
    /// </summary>
    private readonly TestToolkit _toolkit = new();

    private TamoToolKit Kit => _toolkit.Kit;

    public static TheoryData<string> Counters => new()
    {
        "LaunchCount",
        "LevelStartCount",
        "AdWatchCount_Rewarded",
        "TotalSpentCurrency_Soft_soft",
        "TotalPlayTimeSeconds",
        "playedTime",
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_stops_at_the_top_and_the_next_launch_reads_it_without_a_warning(string key)
    {
        Prefs.SetInt(key, int.MaxValue - 1);
        _toolkit.Start();
        // A step of one reaches the top first and would pass it the second time; 30 spent or 5 s
        // played would pass it at once. For LaunchCount the start above has already counted.
        for (var time = 0; time < 2; time++)
            CountOnce(key);
        Assert.Equal(int.MaxValue, Prefs.GetInt(key));

        _toolkit.Relaunch();
        _toolkit.Start();
        Assert.Equal(int.MaxValue, Prefs.GetInt(key));
        Assert.DoesNotContain(_toolkit.Host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
    }

    public void Dispose() => _toolkit.Dispose();

    /// <summary>Does what adds to the counter as the game does it; every launch counts itself.</summary>
    private void CountOnce(string key)
    {
        switch (key)
        {
            case "LaunchCount":
                _toolkit.Relaunch();
                _toolkit.Start();
                return;
            case "LevelStartCount":
                Kit.analyticsManager.SendLevelStart(2, 0, 1, "regular");
                return;
            case "AdWatchCount_Rewarded":
                Bus.Raise(AdTypes.Rewarded, AdActionsEnum.Hidden, []);
                return;
            case "TotalSpentCurrency_Soft_soft":
                Kit.analyticsManager.SendSoftCurrencyTransition(new("garage", "soft", -30, 100, CurrencyTransactionType.Outcome));
                return;
            case "TotalPlayTimeSeconds":
                _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
                // The reading itself books the elapsed seconds, so its value is not needed.
                _ = Kit.GameStatistic.TotalPlayTimeSeconds;
                return;
            case "playedTime":
                _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
                // Called for the played time it brings up to date; the answer does not matter.
                Kit.adManager.IsAdAvailable(AdTypes.Interstitial, "menu");
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(key));
        }
    }
}
