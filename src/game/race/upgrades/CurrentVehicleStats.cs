namespace RaceSession.Progression;

/// <summary>A vehicle's stats at its present rank and part levels.</summary>
/// <param name="MaxSpeed">In metres per second.</param>
/// <param name="Acceleration">In metres per second squared.</param>
/// <param name="Tracktion">Shown in the garage only.</param>
/// <param name="NitroPower">Percent added to the nitro's multipliers.</param>
/// <param name="NitroDuration">Seconds that a full tank burns.</param>
public readonly record struct CurrentVehicleStats(
    float MaxSpeed, float Acceleration, float Tracktion, float NitroPower, float NitroDuration);
