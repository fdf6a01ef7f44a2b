namespace Veldrun.SplineVehicle;

/// <summary>The component at the root of a racer, which knows whose it is and owns the rider.</summary>
public interface IRacerRoot
{
    bool IsPlayer { get; }

    /// <summary>Throws the rider off as a ragdoll.</summary>
    void FallCharacter(VehicleRagdollStateSettingsSO settings);

    /// <summary>Puts a thrown rider back on the bike.</summary>
    void ResetCharacter();
}
