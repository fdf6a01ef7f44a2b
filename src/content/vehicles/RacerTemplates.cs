/*
 * Builds the node trees for the player's and the bots' racers. Both go through AddRacer, which
 * adds the driving parts, rider, bridge, telemetry, name tag, tricks and sounds, and wires them to
 * each other. The player then gets mouse steering, kicks, vibration and optional overlays, while a
 * bot gets an AI controller and no input. The order of the calls matters, because later parts take
 * references from earlier ones.
 */
namespace Veldrun.Content.Racers;

/// <summary>The player's racer and the bots'.</summary>
public static class RacerTemplates
{
    /// <summary>A long nickname's letters shrink to no less than this share of their size, which the race camera still shows legibly.</summary>
    private const float NameTagMinScale = 0.8f;

    /// <summary>Metres: room for the widest nickname that bots are given, at no less than that share. Anything longer is cut short.</summary>
    private const float NameTagWidth = 2.8f;

    public static readonly Template<PlayerVehicle> Player = new(() =>
    {
        // A new root is made on each run, so racers share no nodes or components.
        var root = new Node("Player");
        var input = root.Add(DrivingParts.MouseSteering());
        var racer = AddRacer(root, input);

        // Has to follow AddRacer, since the Animator is looked up among the root's children and
        // comes with the rider. The kick animator is added before the controller that refers to
        // it.
        root.Add(new PlayerCombatController
        {
            KickAnimator = root.Add(new PlayerKickAnimator { Animator = root.FindInChildren<Animator>() }),
            MotobikeKickSettings = MishapTuning.Kick,
            TelemetrySource = racer,
        });
        root.Add(new VehicleVibrationController { VehicleStateMachine = racer.StateMachine });
        VehicleEffects.AddToRacer(root, isPlayer: true);
        if (App.Options.Overlays)
            AddOverlays(root, racer.VehicleController);

        // Added last, when the parts it sits beside are already on the root.
        return root.Add(new PlayerVehicle());
    });

    public static readonly Template<BotVehicle> Bot = new(() =>
    {
        var root = new Node("Bot");
        // The null reaches both the bridge and the tricks controller, so code there must allow for
        // a racer without input.
        AddRacer(root, input: null);
        VehicleEffects.AddToRacer(root, isPlayer: false);
        root.Add(new BotAIController());
        return root.Add(new BotVehicle());
    });

    /// <summary>
    /// Returns the telemetry source, through which the caller reaches the state machine and the
    /// vehicle controller.
    /// </summary>
    private static RacerTelemetrySource AddRacer(Node root, VehicleInput? input)
    {
        var machine = DrivingParts.AddTo(root);
        var rider = RiderRig.AddTo(root);

        // After the driving parts, since the bridge hands them its first view's tuning as it is created.
        var bridge = root.Add(new VehicleBridge
        {
            VehicleController = machine.Controller,
            VehicleStateMachine = machine,
            VehicleInput = input,
            NitroController = machine.Controller.Nitro,
            HandleConstraints = rider.HandTargets,
            RigController = rider.RigController,
            VehicleViewEntries = VehicleViews.Entries,
        });
        // Bridge and telemetry source refer to each other, so the bridge is created first and
        // given this reference afterwards. Until this assignment finishes, the bridge's
        // RacerTelemetrySource is unset, and code that runs while it is being added cannot use it.
        var racer = bridge.RacerTelemetrySource = root.Add(new RacerTelemetrySource
        {
            VehicleController = machine.Controller,
            StateMachine = machine,
            StopwatchController = root.Add(new VehicleStopwatchController()),
            VehicleBridge = bridge,
            ActionHudAnchor = root.AddChild("ActionHudAnchor", new Vector3(0f, 2.7f, 0f)).Transform,
            RacerInfoCanvas = AddNameTag(root),
        });

        // Tricks and emotions each get their own animator data, but both drive the rider's one
        // Animator.
        root.Add(new TricksController { TrickAnimatorData = new(rider.Animator), Racer = racer, VehicleInput = input });
        root.Add(new EmotionsAnimController { TrickAnimatorData = new(rider.Animator), Racer = racer });
        root.Add(new TelemetryAutoRegister { Source = racer });
        VehicleSounds.AddToRacer(root);
        return racer;
    }

    private static RacerInfoCanvas AddNameTag(Node root)
    {
        var tag = root.AddChild("NameTag", new Vector3(0f, 2.65f, 0f));
        // Each line is a child node, so its height is measured from the tag: the place, at 0.42,
        // is 3.07 m above the root. The width and scale limits apply to both lines.
        WorldLabel Line(string name, float height, float size, TextStyle style, Color color) =>
            tag.AddChild(name, Vector3.Up * height).Add(new WorldLabel
            {
                Size = size,
                Style = style,
                Color = color,
                Billboard = true,
                MinDistance = 6f,
                MaxDistance = 36f,
                MaxWidth = NameTagWidth,
                MinScale = NameTagMinScale,
            });

        return tag.Add(new RacerInfoCanvas
        {
            NameText = Line("Name", 0f, 0.3f, Theme.Name, Color.White),
            PositionText = Line("Place", 0.42f, 0.48f, Theme.Digits, Color.Hex(0xFFD23C)),
        });
    }

    /// <summary>
    /// The upgrade panel and nitro bar are given the controllers of this very vehicle, so they show
    /// and change the racer being driven.
    /// </summary>
    private static void AddOverlays(Node root, SplineVehicleController vehicle)
    {
        root.Add(new SplineVehicleDebugUI { Vehicle = vehicle });
        root.Add(new VehicleHUD { VerticalPosition = 1f, HudScale = 0.85f, NitroBarHeightPercent = 0.25f });
        root.Add(new VehicleUpgradeDebugGUI
        {
            TargetSpeedController = vehicle.SpeedController,
            TargetNitroController = vehicle.Nitro,
        });
        root.Add(new NitroProgressBar { NitroController = vehicle.Nitro, VerticalAnchor = 0.95f });
        root.Add(new SceneReloadUI());
    }
}
