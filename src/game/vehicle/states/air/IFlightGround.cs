namespace Veldrun.SplineVehicle;

/// <summary>What a flight comes down on: the height of the ground ahead, above the takeoff, so many metres on.</summary>
public interface IFlightGround
{
    float HeightAfter(float metres);
}
