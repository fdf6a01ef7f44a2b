namespace Veldrun.SplineVehicle;

/// <summary>The vehicle model that a view shows.</summary>
public enum VehicleType
{
    None = 0,
    ATV = 10,
    MOTORCYCLE = 20,
    AQUABIKE = 30,
    SNOWBIKE = 40,
}
