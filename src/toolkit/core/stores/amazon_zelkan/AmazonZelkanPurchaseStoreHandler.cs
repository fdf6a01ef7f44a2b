/*
 * Builds the provider and the observer in its constructor when given the partner listener, then
 * mirrors that listener's readiness in two flags and two events. A listener that is already up is
 * taken as it is, without subscribing; otherwise the handler subscribes and waits for either
 * report. Over a foreign listener the provider and the observer stay null.
 */
namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The partner store's connection: it follows its listener, and is failed at once over any other listener.</summary>
public sealed class AmazonZelkanPurchaseStoreHandler : IStoreHandler
{
    private readonly AmazonZelkanPurchaseProvider? _purchaseProvider;

    public AmazonZelkanPurchaseStoreHandler(IStoreEventListener? listener)
    {
        if (listener is not AmazonZelkanPurchaseListener zelkanListener)
        {
            IsFailed = true;
            OnInitializeFailed?.Invoke();
            return;
        }

        _purchaseProvider = new AmazonZelkanPurchaseProvider(zelkanListener);
        EventObserver = new AmazonZelkanPurchaseEventObserver(zelkanListener, _purchaseProvider);
        EventObserver.AddPurchaseStartEvent(_purchaseProvider);
        // The listener does not replay Initialized to late subscribers, so one that is already up
        // has to be read here.
        if (zelkanListener.IsInitialized)
        {
            OnInitialized();
            return;
        }

        zelkanListener.Initialized += OnInitialized;
        zelkanListener.InitializedFailed += OnInitializeFailedInternal;
    }

    public event Action? OnInitializeCompleted;

    public event Action? OnInitializeFailed;

    /// <summary>
    /// Read the flags straight after construction: a state settled inside the constructor comes
    /// before anyone can subscribe to the events.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public bool IsFailed { get; private set; }

    public AmazonZelkanPurchaseEventObserver? EventObserver { get; }

    /// <summary>The same provider on every call; none over a foreign listener.</summary>
    public IPurchaseProvider? GetPurchaseProvider() => _purchaseProvider;

    private void OnInitialized()
    {
        (IsInitialized, IsFailed) = (true, false);
        TamoGamesLoger.DebugLog("[AmazonZelkanPurchaseStoreHandler] Initialized");
        OnInitializeCompleted?.Invoke();
    }

    private void OnInitializeFailedInternal()
    {
        (IsInitialized, IsFailed) = (false, true);
        TamoGamesLoger.DebugError("[AmazonZelkanPurchaseStoreHandler] Initialization failed");
        OnInitializeFailed?.Invoke();
    }
}
