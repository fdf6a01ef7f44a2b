namespace Veldrun.SplineVehicle;

/// <summary>The rider's stance: the vehicle's state, refined by boosts, drift side and nitro.</summary>
public enum RigStateType
{
    Normal = 0,
    Drift = 1,
    DriftLeft = 2,
    DriftRight = 3,
    JumpPrepare = 4,
    Airborne = 5,
    Land = 6,
    JumpPrepareBoosted = 7,
    RampRideBoosted = 8,
    RampRide = 9,
    AirborneBoosted = 10,
    Nitro = 11,
    Burnout = 12,
}
