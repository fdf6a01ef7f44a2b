using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The remote-configuration keys with their defaults. Each property is named as its key, and reads it afresh.</summary>
public static class RemoteConfigValues
{
    public static int camera_variant => Read(0);

    public static float start_speed => Read(50f);

    public static bool AutoMode => Read(false);

    /// <summary>Seconds between an interstitial and the next.</summary>
    public static int inters_cd => Read(30);

    /// <summary>Seconds between a rewarded video and the next interstitial.</summary>
    public static int inters_cd_rv => Read(30);

    /// <summary>The level from which interstitials may show, under the level rule.</summary>
    public static int inters_level => Read(2);

    /// <summary>Seconds of play before interstitials may show, under the time rule.</summary>
    public static int inters_seconds => Read(150);

    /// <summary>The paywall opens before every so many levels; never at 0 or less.</summary>
    public static int sub_show_level_n => Read(5);

    /// <summary>Seconds between two main paywalls.</summary>
    public static int sub_show_cd => Read(0);

    /// <summary>The launch from which a paywall may show; never at 0 or less.</summary>
    public static int sub_launch_session_n => Read(1);

    /// <summary>Seconds before a paywall or an offer can be declined.</summary>
    public static int sub_close_btn_delay_appear => Read(5);

    /// <summary>Seconds that a subscription adds to the interstitial cooldown.</summary>
    public static int inters_cd_delta => Read(5);

    public static int subscription_main_main_wheel => Read(1);

    public static string ab_testing => Read("none");

    public static string bundleName => Read("subscriptionbundle");

    public static string assetName => Read("SubscriptionRemotePrefab");

    public static string version => Read("1.0.0");

    public static string bundleUrl => Read(DeploymentSettings.Instance.ContentBaseUrl);

    public static string offersConfig => Read("");

    public static string offersBundleUrl => Read(DeploymentSettings.Instance.ContentBaseUrl);

    public static string currencyRatesUrl => Read(DeploymentSettings.Instance.CurrencyRatesUrl);

    /// <summary>The configuration's version, which every analytics event carries.</summary>
    public static string ab_id => Read("");

    /// <summary>Opens the developer console.</summary>
    public static bool IsDebug => Read(false);

    /// <summary>Chooses the level rule over the time rule for the first interstitial.</summary>
    public static bool inters_uselvls => Read(false);

    public static bool sub_view_finger => Read(true);

    public static bool is_test_device => Read(false);

    public static bool closableBannerEnabled => Read(false);

    /// <summary>Notes the toolkit's own values, as they now stand, in its log.</summary>
    public static void Init()
    {
        Note(inters_cd);
        Note(inters_cd_rv);
        Note(inters_level);
        Note(inters_seconds);
        Note(sub_show_level_n);
        Note(sub_show_cd);
        Note(sub_launch_session_n);
        Note(sub_close_btn_delay_appear);
        Note(inters_cd_delta);
        Note(subscription_main_main_wheel);
        Note(ab_testing);
        Note(bundleName);
        Note(assetName);
        Note(version);
        Note(bundleUrl);
        Note(offersConfig);
        Note(offersBundleUrl);
        Note(currencyRatesUrl);
        Note(ab_id);
        Note(IsDebug);
        Note(inters_uselvls);
        Note(sub_view_finger);
        Note(is_test_device);
        Note(closableBannerEnabled);
    }

    private static T Read<T>(T defaultValue, [CallerMemberName] string key = "") =>
        TamoToolKit.Instance.remoteConfigManager.TryGetValue(key, defaultValue);

    private static void Note(object value, [CallerArgumentExpression(nameof(value))] string key = "") =>
        TamoGamesLoger.DebugLog($"[RemoteConfigValues] inited local value ({key}): {value}");
}
