/*
 * Supplies the drift offsets and the condition for them, while the base class does the easing.
 */
namespace Veldrun.SplineVehicle;

/// <inheritdoc/>
public sealed record DriftCameraModifierSO : SwitchedCameraModifierSO
{
    public DriftCameraModifierSO() => (FovOffset, DistanceOffset, PitchOffset, ActivationSpeed) = (4f, 1f, -2f, 5f);
}

/// <summary>Opens the view up during a drift.</summary>
public sealed class DriftCameraModifier() : SwitchedCameraModifier<DriftCameraModifierSO>("drifting")
{
    /// <summary>
    /// Reads the camera's state, not the vehicle's, so an override such as Spin ends it in
    /// mid-drift.
    /// </summary>
    protected override bool Holds(CameraModifierContext context) => context.CameraState == CameraStateType.Drift;
}
