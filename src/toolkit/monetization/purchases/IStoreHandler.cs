namespace Tamo.TamoToolKit.Runtime;

/// <summary>The life of a store connection. Its provider is asked for once the connection reports success.</summary>
public interface IStoreHandler
{
    bool IsInitialized { get; }

    bool IsFailed { get; }

    event Action OnInitializeCompleted;

    event Action OnInitializeFailed;

    IPurchaseProvider? GetPurchaseProvider();
}
