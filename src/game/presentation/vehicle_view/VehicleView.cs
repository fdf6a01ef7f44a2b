namespace Veldrun.SplineVehicle;

/// <summary>The root of one vehicle model, with the tuning that a racer takes on while riding it.</summary>
public sealed class VehicleView : Component
{
    private IVehicleViewBindings[] _bound = [];

    public WheelSuspension? WheelSuspension { get; init; }

    public VehicleHandlingSettingsSO? HandlingSettings { get; init; }

    public VehicleSpeedSettingsSO? SpeedSettings { get; init; }

    public VehicleAerialSettingsSO? AerialSettings { get; init; }

    public void Bind(VehicleBridge bridge)
    {
        // Remembered, because a racer that is being destroyed has no active children left to search.
        _bound = [.. FindAllInChildren<IVehicleViewBindings>()];
        foreach (var binding in _bound)
            binding.Bind(bridge);
    }

    public void Unbind()
    {
        foreach (var binding in _bound)
            binding.Unbind();
        _bound = [];
    }
}
