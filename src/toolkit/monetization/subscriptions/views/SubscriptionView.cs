namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>A paywall window. The back-end that shows it listens to <see cref="OnClose"/> and <see cref="OnContinue"/>.</summary>
public abstract class SubscriptionView : Component
{
    /// <summary>Invoked when the view closes.</summary>
    public Action? OnClose { get; set; }

    /// <summary>Invoked when the player asks to buy.</summary>
    public Action? OnContinue { get; set; }

    /// <summary>Makes the view usable again after a purchase failed.</summary>
    public abstract void Reenable();

    public abstract void Close();
}
