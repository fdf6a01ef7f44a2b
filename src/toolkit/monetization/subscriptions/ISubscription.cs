namespace Tamo.TamoToolKit.Runtime;

/// <summary>The back-end that draws paywalls.</summary>
public interface ISubscription
{
    /// <param name="windowClosed">Called once the window is gone.</param>
    /// <param name="onContinue">Called when the player asks to buy.</param>
    void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab);

    void CloseView();

    /// <summary>A subscription that removes advertisements is active.</summary>
    void EnablePremium();

    void DisablePremium();
}

/// <summary>The paywall back-end that shows nothing: the window closes and continues at once.</summary>
public sealed class DummySubscription : ISubscription
{
    public void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab)
    {
        TamoGamesLoger.DebugLog("[DummySubscription]Subscription shown");
        windowClosed?.Invoke();
        onContinue?.Invoke();
    }

    public void CloseView() => TamoGamesLoger.DebugLog("[DummySubscription]Close View");

    public void EnablePremium() => TamoGamesLoger.DebugLog("[DummySubscription]Premium enabled");

    public void DisablePremium() => TamoGamesLoger.DebugLog("[DummySubscription]Premium disabled");
}
