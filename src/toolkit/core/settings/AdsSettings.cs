namespace Tamo.TamoToolKit.Runtime;

/// <summary>The advertisement section of the settings.</summary>
public sealed class AdsSettings
{
    /// <summary>Off swaps the mediation back-end for one that shows nothing and grants every reward.</summary>
    public bool IsEnabled { get; init; } = true;

    /// <summary>The game paces interstitials and the banner itself, and the limiter is not asked about them.</summary>
    public bool UseCustomAdsLimiters { get; init; }

    public bool DoNotSell { get; init; } = true;

    public Template? ClosableBannerAMZ { get; init; }

    // The rest is kept for assets of other editions. Pacing takes its thresholds from remote configuration instead.
    public Template? ClosableBannerGP { get; init; }

    public bool IsClosableBannerEnabled { get; init; } = true;

    public bool UseMinLevels { get; init; } = true;

    public int MinLevelToShowAd { get; init; } = 2;

    public int MinPlaytimeToShowAd { get; init; } = 120;

    public int InterstitialCD_aInter { get; init; } = 30;

    public int InterstitialCD_aRewarded { get; init; } = 30;

    public int InterstitialCD_aInterDelta { get; init; } = 5;

    public bool AgeRestrictedUser { get; init; }

    public bool MediatorDebbuging { get; init; }
}
