namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store SDK that is up from birth, so it never needs to announce it.</summary>
public sealed class DummyStoreListener : IStoreEventListener
{
    public bool IsInitialized => true;

    public event Action? Initialized
    {
        add { }
        remove { }
    }
}
