/*
 * Holds the names that AdEventsManager both listens for and reports, so changing a value changes
 * both sides at once. Reward and skip-ticket events are the exceptions: they are sent by direct
 * call, not relayed.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The advertisement events, named alike on the bus and in analytics.</summary>
public static class AdEventNames
{
    public const string AdRequest = "ad_request";
    public const string AdLoaded = "ad_loaded";
    public const string AdLoadFailed = "ad_load_failed";
    public const string AdImpression = "ad_impression";
    public const string AdClick = "ad_click_vg";
    public const string AdClosed = "ad_closed";
    public const string AdRewardReceived = "ad_reward_received";
    public const string AdShowFailed = "ad_show_failed";
    public const string AdsSkipTicketUse = "ads_skip_ticket_use";
}
