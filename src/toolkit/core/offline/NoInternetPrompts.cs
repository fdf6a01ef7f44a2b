namespace Tamo.TamoToolKit.Runtime.NoInternet;

/// <summary>A store review that is only noted.</summary>
public sealed class NoInternetRateUs : IRateUs
{
    public void ShowRateUS() => NoInternetLog.Note("Show Rate Us");
}

/// <summary>A paywall that closes as soon as it is asked for, so that nothing waits on it; it never sells.</summary>
public sealed class NoInternetSubscription : ISubscription
{
    public void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab)
    {
        windowClosed?.Invoke();
        NoInternetLog.Note("Show Subscription");
    }

    public void CloseView() => NoInternetLog.Note("Close View");

    public void EnablePremium() => NoInternetLog.Note("Enable Premium");

    public void DisablePremium() => NoInternetLog.Note("Disable Premium");
}
