namespace Veldrun.Engine;

/// <summary>How much of the machine's memory is in use, and the load from which the runtime counts it as high.</summary>
public readonly record struct MemoryLoad(long UsedBytes, long HighBytes)
{
    /// <summary>A load of which nothing is known is never high.</summary>
    public bool IsHigh => HighBytes > 0 && UsedBytes >= HighBytes;
}
