/*
 * Holds two flags that the two public report methods set as a pair, so at most one is true. Each
 * method raises its event only after the flags have changed, so a handler of either event reads
 * the new state.
 */
namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The Amazon store connection. Nothing starts it, so it is neither up nor failed, and has no provider.</summary>
public sealed class AmazonStoreHandler(IStoreEventListener? storeListener) : IStoreHandler
{
    public const int PURCHASE_TIMEOUT_SECONDS = 15;

    public event Action? OnInitializeCompleted;

    public event Action? OnInitializeFailed;

    public bool IsInitialized { get; private set; }

    public bool IsFailed { get; private set; }

    /// <summary>
    /// Kept for callers to read. This class does not subscribe to it, so the listener's readiness
    /// does not move the flags by itself.
    /// </summary>
    public IStoreEventListener? StoreListener { get; } = storeListener;

    public IPurchaseProvider? GetPurchaseProvider() => null;

    public void OnInitialized()
    {
        (IsInitialized, IsFailed) = (true, false);
        TamoGamesLoger.DebugLog("[AmazonStoreHandler] Initialized");
        OnInitializeCompleted?.Invoke();
    }

    public void OnInitializedFailed()
    {
        (IsInitialized, IsFailed) = (false, true);
        TamoGamesLoger.DebugError("[AmazonStoreHandler] Initialized failed");
        OnInitializeFailed?.Invoke();
    }
}
