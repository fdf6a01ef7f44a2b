namespace Veldrun.SplineVehicle.VFX;

/// <summary>A vehicle's state, as its effects know it.</summary>
public enum VehicleStateType
{
    None,
    Idle,
    Normal,
    DriftPrepare,
    Drift,
    JumpPrepare,
    Airborne,
    Landing,
    Ramp,
    Burnout,
    Finish,
    Fail,
    Smash,
    Crash,
    Fall,
}
