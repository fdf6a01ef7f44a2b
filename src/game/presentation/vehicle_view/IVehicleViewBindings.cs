namespace Veldrun.SplineVehicle;

/// <summary>A component of a vehicle view that follows the racer it belongs to.</summary>
public interface IVehicleViewBindings
{
    /// <summary>Called once, after the racer has taken the view's tuning.</summary>
    void Bind(VehicleBridge bridge);

    /// <summary>Drops every subscription and reference to the racer.</summary>
    void Unbind();
}
