namespace Tamo.TamoToolKit.Runtime;

/// <summary>Names the store that installed the game.</summary>
public static class StoreIdDetector
{
    public enum AppStoreType
    {
        GooglePlay,
        Amazon,
        Samsung,
        Xiaomi,
        Huawei,
        Sideloaded,
        AppleAppStore,
        TestFlight,
        Development,
        Editor,
        Unknown,
    }

    private static readonly TextPref CachedStoreName = TextPref.NameOf("TamoToolKit_CachedStoreName", AppStoreType.Unknown);

    /// <summary>Decided once for each install. A desktop keeps no record of the installer, so there it is unknown.</summary>
    public static string GetStoreName()
    {
        if (!CachedStoreName.IsSet)
        {
            CachedStoreName.Write(nameof(AppStoreType.Unknown));
            Prefs.Save();
        }

        return CachedStoreName.Read();
    }

    public static AppStoreType GetAndroidStore(string? installerPackage) => installerPackage switch
    {
        null or "" => AppStoreType.Sideloaded,
        "com.android.vending" => AppStoreType.GooglePlay,
        "com.amazon.venezia" => AppStoreType.Amazon,
        "com.sec.android.app.samsungapps" => AppStoreType.Samsung,
        "com.xiaomi.market" => AppStoreType.Xiaomi,
        "com.huawei.appmarket" => AppStoreType.Huawei,
        _ => AppStoreType.Unknown,
    };
}
