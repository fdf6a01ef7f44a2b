namespace Tamo.TamoToolKit.Runtime;

/// <summary>A manager that can tell whether its real back-end is in place.</summary>
public interface IReadyCheck
{
    bool IsReady { get; }
}
