/*
 * Assembles the menu's scene as two separate trees. One is a turntable holding the bike node,
 * under which the body, its upgrade highlights, the side stand and the rider are built, so that
 * they all turn together. The other holds the camera beside a set of fixed viewpoints, one for
 * each listed game state, between which MainMenuCameraController moves it.
 */
namespace Veldrun.Content.Racers;

/// <summary>
/// The middle of the home scene: the player's bike on its side stand, its rider, and the camera that views them.
/// </summary>
internal static class MenuStage
{
    private const float FieldOfView = 40f;

    /// <summary>Three-quarters on to the camera, leaning on the stand.</summary>
    private static readonly Quaternion Parked = Quaternion.Euler(0f, 136f, -7f);

    public static void AddTo(Scene scene)
    {
        // The lean goes on the bike node and the turntable stays upright, so that a twirl spins
        // the bike about a vertical axis. AddBike relies on this parent being there.
        var bike = scene.Add("Turntable").AddChild("Parked bike");
        AddBike(bike);
        AddRider(bike);
        bike.Transform.Rotation = Parked;
        AddCamera(scene.Add("Menu camera"));
    }

    private static void AddBike(Node bike)
    {
        var body = new VehicleBody(bike, Motorcycle.Model);
        bike.Add(new PlayerVehicleSkinController { VehicleSkinVew = body.AddSkin() });
        GarageHighlights.AddTo(bike.Parent!.Transform, body.Root);

        // The points are in the upright body's space. The 7 degree lean lowers the tube's end from
        // 0.048 to about 0.048 × cos 7° − 0.31 × sin 7° = 0.01, which brings a tube of radius
        // 0.012 down to the ground.
        var stand = Shapes.Tube([new(0.12f, 0.36f, -0.22f), new(0.27f, 0.05f, -0.34f), new(0.31f, 0.048f, -0.36f)], 0.012f)
            .Paint(Finish.Alloy);
        body.Root.AddChild("Side stand")
            .Add(new MeshRenderer { Mesh = new MeshBuilder().Add(stand).Build(), Material = new Material() });
    }

    private static void AddRider(Node bike)
    {
        var rig = RiderRig.AddPosed(bike, MenuAnimations.Graph);
        var rider = rig.Transform.Node;
        rider.Add(new MainMenuCharacterAnimatorController { Animator = rig.Animator });
        rider.Add(new PlayerCharacterSkinController
        {
            DriveBonesContainer = rig.DriveBones,
            TargetTransform = rig.Transform,
            SkinViewParent = bike,
            PlayerSkinFade = rider.Add(new PlayerSkinFade { FadeShader = ShaderKind.Fade }),
        });
    }

    private static void AddCamera(Node root)
    {
        Transform Viewpoint(string name, Vector3 lookAt, float pitch, float yaw, float distance)
        {
            var rotation = Quaternion.Euler(pitch, yaw, 0f);
            // Steps back from the target along the line of sight, which keeps lookAt in the middle
            // of the picture whatever the angles. For the race tab, the 4 degree pitch sets the
            // camera's height off from the target's by 6.8 × sin 4°, about 0.47.
            var viewpoint = root.AddChild(name, lookAt - rotation * Vector3.Forward * distance).Transform;
            viewpoint.LocalRotation = rotation;
            return viewpoint;
        }

        var race = Viewpoint("Race tab", new Vector3(0.03f, 0.92f, 0f), pitch: 4f, yaw: 0f, distance: 6.8f);
        var camera = root.AddChild("Camera").Add(new Camera { FieldOfView = FieldOfView }).Transform;
        // Starts the camera on the very viewpoint that the main menu state uses.
        camera.Pose = race.Pose;
        root.Add(new MainMenuCameraController
        {
            CameraTransform = camera,
            TransitionDuration = 0.6f,
            TransitionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            Settings =
            [
                new(GameStateId.MainMenu, race),
                new(GameStateId.Garage, Viewpoint("Garage", new Vector3(0.03f, 0.08f, 0f), pitch: 12f, yaw: 24f, distance: 7.3f)),
                new(GameStateId.MatchMaking,
                    Viewpoint("Lobby", new Vector3(0f, 0.72f, 0f), pitch: 3f, yaw: -16f, distance: 6.3f)),
            ],
        });
    }
}
