namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The general paywall back-end: it makes a copy of the view template, keeps it across scene loads and listens to
/// its close and continue. Closing is up to the view.
/// </summary>
public class UniversalSubscription : ISubscription
{
    /// <summary>The latest view shown; an earlier one is left as it was.</summary>
    protected SubscriptionView? _view;

    public virtual void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab) =>
        CreateView(windowClosed, onContinue, viewPrefab);

    public virtual void CloseView() => _view?.Close();

    public virtual void EnablePremium()
    {
    }

    public virtual void DisablePremium()
    {
    }

    public virtual void CreateView(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab)
    {
        _view = viewPrefab.Instantiate();
        _view.Node.Root.MakePersistent();
        _view.OnClose += windowClosed;
        _view.OnContinue += onContinue;
    }

    /// <summary>Keeps the paywall open and usable, so that the player may try again.</summary>
    public virtual void OnFailure(ProductData? product)
    {
        _view?.Reenable();
        TamoGamesLoger.DebugError($"Subscription buy failed {product?.ProductId}");
    }

    public virtual void OnSuccess(ProductData? product)
    {
        _view?.Close();
        TamoGamesLoger.DebugLog($"Subscription buy success {product?.ProductId}");
    }
}
