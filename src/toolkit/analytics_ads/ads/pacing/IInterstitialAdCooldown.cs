namespace Tamo.TamoToolKit.Runtime;

/// <summary>The pause between one interstitial and the next.</summary>
public interface IInterstitialAdCooldown
{
    /// <summary>In seconds.</summary>
    int Value { get; }
}

public sealed class InterstitialAdCooldown : IInterstitialAdCooldown
{
    public int Value => RemoteConfigValues.inters_cd;
}

public sealed class InterstitialAdCooldownUnderSubscription : IInterstitialAdCooldown
{
    public int Value => RemoteConfigValues.inters_cd + RemoteConfigValues.inters_cd_delta;
}
