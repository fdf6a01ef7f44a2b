/*
 * Holds the panels and turns button clicks into the actions that MockAds assigns. Each close
 * method runs its action, if there is one, and then hides its panel. OnCreate wires the buttons
 * and hides everything, so a panel appears only through its Set method.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The three panels of the made-up advertisement network.</summary>
public sealed class MockAdsView : Component
{
    public required Node InterstitialView { get; init; }

    public required Node RewardedView { get; init; }

    public required Node BannerView { get; init; }

    public required Button CloseInterstitialButton { get; init; }

    public required Button CloseRewardedButton { get; init; }

    public required Button GetRewardButton { get; init; }

    /// <summary>
    /// A plain property rather than an event: assigning replaces the previous action, and null
    /// makes closing silent.
    /// </summary>
    public Action? OnInterstitialClosed { get; set; }

    public Action? OnRewardedClosed { get; set; }

    public Action? OnRewardedCompleted { get; set; }

    public void SetInterstitialView(bool visible) => InterstitialView.Active = visible;

    public void SetRewardedView(bool visible) => RewardedView.Active = visible;

    public void SetBannerView(bool visible) => BannerView.Active = visible;

    public void CloseInterstitial()
    {
        OnInterstitialClosed?.Invoke();
        SetInterstitialView(false);
    }

    public void CloseRewarded()
    {
        OnRewardedClosed?.Invoke();
        SetRewardedView(false);
    }

    /// <summary>
    /// Completes before closing, so the reward callback runs ahead of the closed callback;
    /// CloseRewarded also hides the panel.
    /// </summary>
    public void GetReward()
    {
        OnRewardedCompleted?.Invoke();
        CloseRewarded();
    }

    protected override void OnCreate()
    {
        CloseInterstitialButton.Clicked += CloseInterstitial;
        CloseRewardedButton.Clicked += CloseRewarded;
        GetRewardButton.Clicked += GetReward;
        InterstitialView.Active = RewardedView.Active = BannerView.Active = false;
    }
}
