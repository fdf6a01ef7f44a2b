namespace Tamo.TamoToolKit.Runtime;

/// <summary>The other edition's store review; without its wrapper there is nothing to open.</summary>
public sealed class QuintellRateUs : IRateUs
{
    public QuintellRateUs() => TamoGamesLoger.DebugLog("[Quintell] QuintellRateUs created");

    public void ShowRateUS()
    {
    }
}

/// <summary>The other edition's paywall back-end: the general one, announcing itself.</summary>
public sealed class QuintellSubscription : UniversalSubscription
{
    public QuintellSubscription() => TamoGamesLoger.DebugLog("[Quintell] QuintellSubscription created");

    public override void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab)
    {
        CreateView(windowClosed, onContinue, viewPrefab);
        TamoGamesLoger.DebugLog("[Quintell] Show Subscription");
    }

    public override void EnablePremium()
    {
    }

    public override void DisablePremium()
    {
    }
}
