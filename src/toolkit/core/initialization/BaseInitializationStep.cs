namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>One link of the start-up chain.</summary>
public abstract class BaseInitializationStep
{
    public BaseInitializationStep? NextStep { get; set; }

    protected TamoToolKitContext Context { get; private set; } = null!;

    public void SetContext(TamoToolKitContext context) => Context = context;

    /// <summary>False stops the chain without an error; an exception fails the whole start-up.</summary>
    public abstract Task<bool> Execute();

    protected static void Trace(string message) => InitializationPipeline.Trace(message);
}
