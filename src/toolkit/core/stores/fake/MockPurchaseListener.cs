namespace Tamo.TamoToolKit.Runtime;

/// <summary>Tells the fake store's handler that the store is up, and holds the catalogue that it sells.</summary>
public sealed class MockPurchaseListener : IStoreEventListener
{
    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public List<ProductData> Catalog { get; set; } = [];

    public void Initialize(List<ProductData> catalog)
    {
        Catalog = catalog;
        SetInitialized();
    }

    public void SetInitialized()
    {
        TamoGamesLoger.DebugLog("[MockPurchaseListener] SetInitialized");
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
