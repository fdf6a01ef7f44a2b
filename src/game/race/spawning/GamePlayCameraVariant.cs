/*
 * Gathers the parts of one rig so that RaceLocationInstaller can bind each by its own type, and
 * RaceSpawnService can point them at the player through one reference.
 */
namespace RaceSession;

/// <summary>The root of a race camera rig.</summary>
public sealed class GamePlayCameraVariant : Component
{
    public required CameraSplineTarget CameraSplineTarget { get; init; }

    public required CameraStateMachine CameraStateMachine { get; init; }

    public required CameraModifierCompositor CameraModifierCompositor { get; init; }

    public required VehicleCameraShake VehicleCameraShake { get; init; }

    public required YawZoneCameraStateTrigger YawZoneCameraStateTrigger { get; init; }

    public required Camera RaceCamera { get; init; }
}
