namespace RaceSession.Progression;

/// <summary>The stat and price table of every vehicle, by vehicle id.</summary>
public sealed class VehiclesStatsContainer
{
    public Dictionary<string, VehicleSetup> VehicleSetups { get; init; } = [];

    public VehicleSetup? GetVehicleSetup(string vehicleId) => VehicleSetups.GetValueOrDefault(vehicleId);
}
