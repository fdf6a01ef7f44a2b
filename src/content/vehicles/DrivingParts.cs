namespace Veldrun.Content.Racers;

/// <summary>What a racer needs in order to drive, without anything to look at.</summary>
public static class DrivingParts
{
    private static readonly Vector3 BodySize = new(1f, 1.2f, 2.4f);

    /// <summary>
    /// Full steer at about 480 pixels a second on an ordinary monitor. Dragging across the default window then crosses
    /// the road, a gentle drag changes lane, and it takes a brisk one to start a drift or a spin.
    /// </summary>
    public static VehicleInput MouseSteering() =>
        new() { SwipeTunnelWidthMm = 250f, SwipeDeadZoneMm = 3f, InputSmoothness = 14f, FallbackDpi = 96f };

    public static VehicleStateMachine AddTo(Node root)
    {
        var tuning = VehicleTuning.Motorcycle;
        root.Layer = Layer.Racer;
        root.Add(new Rigidbody { Mass = MishapTuning.BikeMass, IsKinematic = true, Drag = 0.25f, AngularDrag = 0.6f });
        root.Add(new BoxCollider { Size = BodySize, Center = Vector3.Up * (BodySize.Y / 2f) });

        // Fixed steps run in this order: where the racer is, how fast it may go, and then the move itself.
        root.Add(new SplineProgressTracker { WrapSplineT = true, CurvatureSampleDeltaT = 0.005f });
        root.Add(new SplineVehicleSpeedController { SpeedSettings = tuning.Speed });
        root.Add(new SplineVehicleController
        {
            CrashContactMode = CrashContactMode.Trigger,
            Handling = tuning.Handling,
            Aerial = tuning.Aerial,
        });
        root.Add(new NitroController());

        return root.Add(new VehicleStateMachine
        {
            CrashStateSettings = MishapTuning.Crash,
            SmashStateSettings = MishapTuning.Smash,
            FailStateSettings = MishapTuning.Fail,
            FallStateSettings = MishapTuning.Fall,
        });
    }
}
