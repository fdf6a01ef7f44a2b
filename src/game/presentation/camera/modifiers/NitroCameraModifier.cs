namespace Veldrun.SplineVehicle;

/// <inheritdoc/>
public sealed record NitroCameraModifierSO : SwitchedCameraModifierSO
{
    public NitroCameraModifierSO()
    {
        (FovOffset, DistanceOffset, PitchOffset, ActivationSpeed) = (-6f, 1.5f, -3f, 6f);
        ExcludedStates = [CameraStateType.Drift];
    }
}

/// <summary>Lets the vehicle pull away down a narrower view while nitro burns.</summary>
public sealed class NitroCameraModifier() : SwitchedCameraModifier<NitroCameraModifierSO>("nitro")
{
    protected override bool Holds(CameraModifierContext context) => context.IsNitroActive;
}
