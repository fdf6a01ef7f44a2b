namespace Veldrun.SplineVehicle;

/// <summary>The situations for which the chase camera has a framing.</summary>
public enum CameraStateType
{
    Normal,
    Airborne,
    Drift,
    Land,

    /// <summary>Inside a yaw zone. No vehicle state maps to it; it is only ever pushed as an override.</summary>
    Spin,
    Fall,
    Burnout,
}

/// <summary>The framing configured for one camera state.</summary>
public readonly record struct CameraSettingsEntry(CameraStateType StateType, CameraStateSettingsSO? Settings);
