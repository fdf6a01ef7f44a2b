namespace Signals;

/// <summary>The player's bike entered a track zone that has an id.</summary>
[Signal]
public readonly record struct ZoneEnteredSignal(string ZoneId, SplineTriggerBase Trigger);

/// <summary>The player's bike left a track zone that has an id.</summary>
[Signal]
public readonly record struct ZoneExitedSignal(string ZoneId, SplineTriggerBase Trigger);

/// <summary>Two racers touched, with a strength from 0 to 1.</summary>
[Signal]
public readonly record struct VehicleCollisionSignal(
    SplineVehicleController VehicleA, SplineVehicleController VehicleB, Vector3 ContactPosition, float ImpactStrength);
