namespace Veldrun.SplineVehicle;

/// <summary>Which kind of contact with a crash prop counts for a racer.</summary>
public enum CrashContactMode
{
    Trigger = 0,
    Collision = 1,
}

/// <summary>A racer that a trackside prop can crash.</summary>
public interface IVehicleCrashReceiver
{
    CrashContactMode CrashContactMode { get; }

    /// <summary>Throws the rider; with a positive offset the racer comes back that far past the prop.</summary>
    void TriggerCrash(Vector3 worldHitDirection, Vector3 propWorldPosition, float respawnOffsetMeters);
}
