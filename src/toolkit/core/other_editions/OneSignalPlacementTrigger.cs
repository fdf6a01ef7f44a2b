namespace Tamo.TamoToolKit.Runtime;

/// <summary>Would hand placements to the push-messaging SDK, which this edition does not carry.</summary>
public sealed class OneSignalPlacementTrigger : IPlacementsTrigger
{
    public bool IsTriggerReady => OneSignalInit.IsInitialized;

    public void TriggerPlacement(BasePlacement placement) =>
        TamoGamesLoger.DebugError(
            OneSignalInit.IsInitialized ? "OneSignal is not in defines" : "[OneSignalPlacementTrigger] OneSignal is not initialized");
}
