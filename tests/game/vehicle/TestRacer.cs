namespace Veldrun.Game.Tests.Vehicle;

/// <summary>The root of a racer on the <see cref="ProvingGround"/>, with a rider who is only a count.</summary>
internal sealed class TestRacer : Component, IRacerRoot
{
    public SplineVehicleController Body => Require<SplineVehicleController>();

    public SplineVehicleSpeedController Speed => Require<SplineVehicleSpeedController>();

    public VehicleStateMachine Machine => Require<VehicleStateMachine>();

    public NitroController Nitro => Require<NitroController>();

    public VehicleInput Input => Require<VehicleInput>();

    /// <summary>It leans, but adds no pitch or noise that would blur the expected poses.</summary>
    public WheelSuspension Suspension => field ??= Node.Add(
        new WheelSuspension { AccelPitchEnabled = false, TerrainTiltEnabled = false, TurbulenceEnabled = false });

    public VehicleState State => Machine.CurrentState!;

    public float Meters => Body.SplineProgress * Body.SplineLength;

    public Vector3 Position => Body.Rb.Position;

    public bool IsPlayer => Body.Input is VehicleInput;

    /// <summary>Throws less returns: 1 while the rider is off, and more if ejections overlap.</summary>
    public int RidersOff { get; private set; }

    public void FallCharacter(VehicleRagdollStateSettingsSO settings) => RidersOff++;

    public void ResetCharacter() => RidersOff--;
}
