/*
 * Brings the mediation SDK up in a fixed order: wait for a connection, attach the event relay,
 * record consent, then start. InitializeAsync finishes only when the SDK's Initialized callback
 * has set IsInitialized, which also makes later calls return at once. The unit ids come from the
 * settings at each use.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the mediation SDK once the device is online, and loads the first advertisements.</summary>
public sealed class MediationInit : ISDKInit
{
    /// <summary>
    /// The flag is static, so a reset has to clear it; otherwise the next InitializeAsync would
    /// return without starting anything.
    /// </summary>
    static MediationInit() => ProcessState.OnReset(() => IsInitialized = false);

    public static bool IsInitialized { get; private set; }

    public static string BannerUnitId => SDKSettings.Instance.GetKey(SdkKeyNames.BannerUnit);

    public static string InterUnitId => SDKSettings.Instance.GetKey(SdkKeyNames.InterstitialUnit);

    public static string RewardedUnitId => SDKSettings.Instance.GetKey(SdkKeyNames.RewardedUnit);

    private static IAdMediationSdk Sdk => VendorSdks.AdMediation;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task InitializeAsync()
    {
        if (IsInitialized)
            return;

        // There is no time limit: while the device is offline, start-up stays here and the
        // caller's task remains open.
        await Wait.Until(() => ApplicationStatus.IsInternetReachable);
        // Listening and consent come before StartSdk, so the first loads find their handlers
        // attached and the SDK starts with the consent flags set.
        new MediationEventRelay().Listen(Sdk);
        DebugConsoleHandler.OnShowMediationDebugger += Sdk.ShowDebugger;
        new MediationConsent(Sdk).Record();
        StartSdk();
        await Wait.Until(() => IsInitialized);
    }

    public void DebugInitilize() => Log.Info("[SDKes] Mediation Initilize");

    /// <summary>
    /// Every kind other than interstitial and rewarded falls through to the banner's unit.
    /// </summary>
    internal static string UnitIdOf(AdTypes type) => type switch
    {
        AdTypes.Interstitial => InterUnitId,
        AdTypes.Rewarded => RewardedUnitId,
        _ => BannerUnitId,
    };

    private static void StartSdk()
    {
        // Attached before Start, so a callback raised during that call is not missed; without it
        // InitializeAsync would wait for good.
        Sdk.Initialized += OnSdkInitialized;
        Sdk.Start(SDKSettings.Instance.GetKey(SdkKeyNames.MediationSdk));
        Sdk.Load(AdTypes.Rewarded, RewardedUnitId);
        Sdk.Load(AdTypes.Interstitial, InterUnitId);
        Sdk.Load(AdTypes.Banner, BannerUnitId);
    }

    private static void OnSdkInitialized()
    {
        // Releases the wait at the end of InitializeAsync.
        IsInitialized = true;
        Log.Info("[SDKes] Mediation SDK is initialized");
        Sdk.Load(AdTypes.Interstitial, Request(AdTypes.Interstitial));
        Sdk.Load(AdTypes.Rewarded, Request(AdTypes.Rewarded));
        Sdk.CreateBanner(Request(AdTypes.Banner), Color.Black);
    }

    /// <summary>Reports the first request of a kind, and names the unit to ask.</summary>
    private static string Request(AdTypes type)
    {
        var unitId = UnitIdOf(type);
        // Nothing has been shown yet, so there is no placement or network to name.
        MediationReports.Request(type, placement: "", MediationReports.Unknown, unitId);
        return unitId;
    }
}
