namespace Veldrun.SplineVehicle;

/// <summary>Swaps the vehicle that a racer rides.</summary>
public interface IVehicleSwitcher
{
    void SwitchToVehicle(VehicleType type);
}
