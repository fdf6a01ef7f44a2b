namespace Veldrun.Content.Tuning;

/// <summary>How one vehicle model drives, flies and rides on its springs.</summary>
public sealed record VehicleTuning(
    VehicleHandlingSettingsSO Handling,
    VehicleSpeedSettingsSO Speed,
    VehicleAerialSettingsSO Aerial,
    bool LeansIntoTurns)
{
    private const float HalfWheelbase = 0.87f;
    private const float ProbeHeight = 0.4f;

    // Light beside the bike, so that a thrown one flies as its impulses were tuned for.
    private const float WheelMass = 8f;
    private const float WheelTravel = 0.16f;

    // In wheel weights: enough to follow a dip in the ground before it shows as a gap.
    private const float WheelPreload = 3f;

    /// <summary>Quick to change line, and narrow enough to ride alongside a rival and kick.</summary>
    public static readonly VehicleTuning Motorcycle = new(
        new VehicleHandlingSettingsSO
        {
            // The models stand on their origin, so a bike leans and wheelies about the ground.
            HeightOffset = 0f,
            LateralSpeed = 10f,
            LateralAcceleration = 45f,
            YawSpeed = 110f,
            YawSpring = 55f,
            YawDamping = 8f,
            DriftYawOffset = 28f,
            DriftMaxYawAngle = 12f,
            DriftYawTransitionSpeed = 90f,
            DriftYawSpring = 22f,
            DriftYawDamping = 6f,
            DriftSwipeThreshold = 0.4f,
            DriftLateralMultiplier = 0.45f,
            SpringRecoveryDuration = 1.2f,
            EffectiveSpeedTeleportSpeed = 150f,
        },
        new VehicleSpeedSettingsSO
        {
            // The pull fades with speed, so that each gear lasts long enough to be heard.
            AccelerationCurve = Curve.Linear(0f, 1.1f, 1f, 0.65f),
            CollisionHalfLength = 1.6f,
            CollisionHalfWidth = 0.65f,
            CollisionLateralPushForce = 3f,
            CollisionRearEndSpeedPenalty = 1.2f,
            DriftPrepareDelaySeconds = 0.7f,
        },
        new VehicleAerialSettingsSO { JumpPitchProjectionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f) },
        LeansIntoTurns: true);

    /// <summary>Wider and lazier, and it throws its tail out further.</summary>
    public static readonly VehicleTuning Atv = new(
        Motorcycle.Handling with { LateralSpeed = 9f, LateralAcceleration = 36f, YawSpeed = 125f, DriftYawOffset = 34f },
        Motorcycle.Speed with { CollisionHalfWidth = 0.9f },
        Motorcycle.Aerial,
        LeansIntoTurns: false);

    /// <summary>Springs a view. The wheels are the nodes at the hubs, whose children do the spinning.</summary>
    public WheelSuspension AddSuspension(Node view, IReadOnlyList<Transform> wheels)
    {
        foreach (var hub in wheels)
            AddWheelBody(view, hub);

        // Probes on the centre line keep a leaning bike from mistaking its own lean for a slope.
        var halfTrack = LeansIntoTurns ? 0f : 0.5f;
        Transform Probe(float x, float z) => view.AddChild("Probe", new Vector3(x, ProbeHeight, z)).Transform;

        return view.Add(new WheelSuspension
        {
            WheelAttachPoints = wheels,

            // Front and rear are swapped: the right way round, rising ground dips the nose, which feeds on itself.
            FrontLeftPoint = Probe(-halfTrack, -HalfWheelbase),
            FrontRightPoint = Probe(halfTrack, -HalfWheelbase),
            RearLeftPoint = Probe(-halfTrack, HalfWheelbase),
            RearRightPoint = Probe(halfTrack, HalfWheelbase),
            GroundLayer = LayerMask.Of(Layer.Ground),
            MaxTerrainPitch = 3f,
            MaxTerrainRoll = 2f,

            InvertLeanDirection = LeansIntoTurns,
            MaxLeanAngle = LeansIntoTurns ? 26f : 6f,
            LeanResponsiveness = 10f,
            DriftLeanOffset = LeansIntoTurns ? 24f : 5f,
            DriftSteeringLeanMultiplier = 0.4f,

            MaxAccelPitch = 4f,
            MaxBrakePitch = 5f,
            MaxLandingBounceDepth = 0.16f,
            MaxBounceUpRatio = 0.4f,
            LandingBounceSpring = 110f,
            LandingBounceDamping = 10f,
            TurbulencePitchAmplitude = 0.9f,
            TurbulenceRollAmplitude = 0.8f,
        });
    }

    /// <summary>
    /// A body for the wheel at a hub, jointed to slide along the fork or frame that holds it. The models stand on their
    /// wheels, so a hub's height over the view is its wheel's radius. It stays still until the suspension is bound.
    /// </summary>
    private static void AddWheelBody(Node view, Transform hub)
    {
        hub.Node.Add(new Rigidbody { Mass = WheelMass, IsKinematic = true, Interpolate = true });
        hub.Node.Add(new WheelJoint
        {
            Axis = hub.LocalRotation.Inverted * Vector3.Up,
            Travel = WheelTravel,
            Radius = view.Transform.InverseTransformPoint(hub.Position).Y,
            Preload = WheelPreload * WheelMass * -Physics.Gravity.Y,
            GroundLayers = LayerMask.Of(Layer.Ground),
        });
    }
}
