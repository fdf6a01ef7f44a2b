namespace RaceSession.Progression;

/// <summary>A figure that follows from a vehicle's rank and part levels.</summary>
public enum VehicleStatType
{
    MaxSpeed = 0,
    Acceleration = 1,
    Tracktion = 2,
    NitroPower = 3,
    NitroDuration = 4,
}
