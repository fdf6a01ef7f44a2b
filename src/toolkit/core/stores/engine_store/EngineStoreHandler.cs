namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>A store connection that also hands out the store package's extensions.</summary>
public interface IEngineStoreHandler : IStoreHandler
{
    EnginePurchaseExtensions? Extensions { get; }
}

/// <summary>The engine store package's connection: neither up nor failed, with whatever provider is set from outside.</summary>
public sealed class EngineStoreHandler : IEngineStoreHandler
{
    public event Action? OnInitializeCompleted
    {
        add { }
        remove { }
    }

    public event Action? OnInitializeFailed
    {
        add { }
        remove { }
    }

    public EnginePurchaseExtensions? Extensions { get; set; }

    public EngineIapStoreListener? StoreListener { get; set; }

    public EnginePurchaseEventObserver? EventObserver { get; set; }

    public EnginePurchase? Purchase { get; set; }

    public bool IsInitialized => false;

    public bool IsFailed { get; set; }

    public IPurchaseProvider? GetPurchaseProvider() => Purchase;
}

/// <summary>Where the store package's purchase callbacks would be heard.</summary>
public sealed class EnginePurchaseEventObserver;

/// <summary>Where the store package's platform extensions would be kept.</summary>
public sealed class EnginePurchaseExtensions;

/// <summary>Where the store package's purchases would be remembered.</summary>
public sealed class EngineIapPurchasesStorage;
