namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts one vendor's SDK. The chain neither waits for it nor hears of its failure.</summary>
public interface ISDKInit
{
    Task InitializeAsync();

    /// <summary>Announces the start; called only after <see cref="InitializeAsync"/> has succeeded.</summary>
    void DebugInitilize();
}
