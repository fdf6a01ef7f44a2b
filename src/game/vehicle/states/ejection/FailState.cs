namespace Veldrun.SplineVehicle;

/// <summary>Thrown by a trick that was not finished in time.</summary>
public sealed class FailState(VehicleRagdollStateSettingsSO? settings) : RagdollEjectionState(settings);
