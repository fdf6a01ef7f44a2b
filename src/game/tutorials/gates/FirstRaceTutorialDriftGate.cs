/*
 * Holds one machine and a flag that together decide whether its move from preparation to drift is
 * refused. Beginning a block sets both, the shown dialog clears the flag alone, and a reset clears
 * both.
 */
namespace Tutorials;

/// <summary>Holds the player in drift preparation until the drift lesson is on screen.</summary>
public static class FirstRaceTutorialDriftGate
{
    private static bool _blockPrepareToDrift;
    private static VehicleStateMachine? _blockedMachine;

    static FirstRaceTutorialDriftGate() => ProcessState.OnReset(ForceReset);

    public static void BeginBlockUntilDialogShown(VehicleStateMachine machine)
    {
        if (machine.GameplayVariant != GameplayVariant.Default)
            return;

        _blockedMachine = machine;
        _blockPrepareToDrift = true;
    }

    public static void ClearBlockAfterDialogShown() => _blockPrepareToDrift = false;

    public static void ForceReset()
    {
        _blockPrepareToDrift = false;
        _blockedMachine = null;
    }

    /// <summary>
    /// Compares against the blocked machine, so other bikes drift as usual.
    /// </summary>
    public static bool ShouldBlockPrepareToDriftTransition(VehicleStateMachine machine) =>
        machine.GameplayVariant == GameplayVariant.Default && _blockPrepareToDrift && machine.IsAlive && machine == _blockedMachine;
}
