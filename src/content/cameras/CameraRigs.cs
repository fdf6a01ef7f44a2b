/*
 * Builds two chase camera rigs as templates, so nodes are created when a template is run, not when
 * the list is. Both share one assembly routine, which hangs modifiers, a spline target, a virtual
 * camera, a state machine and the rendering camera under one root and wires them together. They
 * differ only in name and in the state settings they are given.
 */
namespace Veldrun.Content.Cameras;

/// <summary>The race cameras that remote configuration chooses between.</summary>
public static class CameraRigs
{
    /// <summary>Above an idle intro or finish camera, and below one that is in use.</summary>
    private const int ChasePriority = 10;

    /// <summary>About the height of the rider's hips above the camera target.</summary>
    private static readonly Vector3 Subject = new(0f, 0.85f, 0f);

    /// <summary>The first is close behind the racer; the second is further back and higher, and shows more of the track.</summary>
    public static IReadOnlyList<Template<GamePlayCameraVariant>> All { get; } =
    [
        new(() => Rig("ChaseCamera", CameraTuning.States)),
        new(() => Rig("HighChaseCamera", [.. CameraTuning.States.Select(Raised)])),
    ];

    /// <summary>
    /// Copies the entry with "with" at each level, so the shared CameraTuning entries that the
    /// close rig uses stay as they are. Settings must not be null.
    /// </summary>
    private static CameraSettingsEntry Raised(CameraSettingsEntry entry)
    {
        var (settings, close) = (entry.Settings!, entry.Settings!.Params);
        // Normal's distance of 5.5 becomes 7.7 and its pitch of 20 becomes 25; Airborne's 6.1 and
        // 21 become 8.54 and 26.
        var high = close with { CameraDistance = close.CameraDistance * 1.4f, PitchOffset = close.PitchOffset + 5f };
        return entry with { Settings = settings with { Params = high } };
    }

    private static GamePlayCameraVariant Rig(string name, IReadOnlyList<CameraSettingsEntry> states)
    {
        // The parts refer to one another in a circle, so order matters: the target needs the
        // compositor, the camera needs the target's transform, and the state machine needs the
        // target. The links back are set once their objects exist.
        var root = new Node(name);
        var compositor = AddModifiers(root);
        var target = root.AddChild("CameraTarget").Add(new CameraSplineTarget { ModifierCompositor = compositor });
        var chase = target.VirtualCamera = AddChaseCamera(root, target.Transform);
        var machine = compositor.CameraStateMachine = root.Add(new CameraStateMachine { SplineTarget = target, SettingsEntries = states });

        return root.Add(new GamePlayCameraVariant
        {
            CameraSplineTarget = target,
            CameraStateMachine = machine,
            CameraModifierCompositor = compositor,
            VehicleCameraShake = root.Add(new VehicleCameraShake { NoiseComponent = chase.Noise, ShakeProfile = CameraTuning.Shake }),
            YawZoneCameraStateTrigger = root.Add(new YawZoneCameraStateTrigger { CameraStateMachine = machine }),
            RaceCamera = AddEye(root),
        });
    }

    private static CameraModifierCompositor AddModifiers(Node root)
    {
        root.Add(new SpeedCameraModifier { Settings = CameraTuning.Speed });
        root.Add(new DriftCameraModifier { Settings = CameraTuning.Drifting });
        root.Add(new NitroCameraModifier { Settings = CameraTuning.Nitro });
        return root.Add(new CameraModifierCompositor());
    }

    /// <summary>
    /// The same transform is followed and looked at, with the same Subject offset for both, so the
    /// boom and the aim share a point 0.85 above the target.
    /// </summary>
    private static VirtualCamera AddChaseCamera(Node root, Transform target) => root.AddChild("Chase").Add(new VirtualCamera
    {
        Priority = ChasePriority,
        FieldOfView = CameraTuning.FieldOfView,
        Follow = target,
        LookAt = target,
        Lag = new CameraLag { Sideways = 0.07f, Vertical = 0.035f, Furthest = 0.8f },
        Body = new ThirdPersonFollow { ShoulderOffset = Subject },
        Composer = new RotationComposer { TargetOffset = Subject },
        Noise = new CameraNoise(),
        ImpulseGain = 1f,
    });

    private static Camera AddEye(Node root)
    {
        var eye = root.AddChild("RaceCamera");
        eye.Add(new AudioListener());
        eye.Add(new CameraDirector());
        return eye.Add(new Camera());
    }
}
