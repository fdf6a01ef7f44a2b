/*
 * Builds one vehicle's node tree from its meshes, under a parent that the caller supplies. The
 * constructor does the placing and sorts the renderers into livery, metal, tyre and rim lists as
 * it goes. AddSkin and AddWheelVisuals then hand those lists and the joints to components on the
 * root, and Hubs lets the caller hang the suspension on the same nodes.
 */
namespace Veldrun.Content.Racers;

/// <summary>
/// A <see cref="VehicleModel"/> set up as nodes and renderers, ready to be painted, muddied, sprung and steered.
/// </summary>
internal sealed class VehicleBody
{
    private static readonly Material Metal = new() { Name = "Metal", Smoothness = 0.7f, Metallic = 0.3f };
    private static readonly Material Rubber = new() { Name = "Tyre", Smoothness = 0.4f };

    private readonly VehicleModel _model;
    private readonly Node _steering;
    private readonly List<MeshRenderer> _livery = [];
    private readonly List<MeshRenderer> _technics = [];
    private readonly List<MeshRenderer> _tyres = [];
    private readonly List<MeshRenderer> _rims = [];

    public VehicleBody(Node parent, VehicleModel model)
    {
        _model = model;
        Root = parent.AddChild("Model");
        _steering = AddJoint("Steering", model.Steering.Joint);
        _livery.Add(Root.Add(new MeshRenderer { Mesh = model.Plastics }));
        _livery.Add(_steering.Add(new MeshRenderer { Mesh = model.Steering.Mesh }));
        _technics.Add(Root.AddChild("Chassis").Add(new MeshRenderer { Mesh = model.Chassis, Material = Metal }));
        // The spreads run AddWheel front first, which also fixes the order of the tyres that
        // AddWheelVisuals indexes. A lone front wheel hangs from the steering and so turns with
        // the bars; a pair hangs from the root.
        Hubs = [.. model.FrontWheels.Select(wheel => AddWheel(wheel, model.IsTwoWheeler ? _steering : Root)),
            .. model.RearWheels.Select(wheel => AddWheel(wheel, Root))];

        if (model.SwingArm is { } arm)
        {
            var node = AddJoint("Swing arm", arm.Joint);
            // Hubs must be filled by now. Its last entry is a rear wheel, which the arm follows as
            // the hub moves.
            node.Add(new AimConstraint { Target = Hubs[^1] });
            _technics.Add(node.Add(SmallPart(arm.Mesh, Metal)));
        }

        Grips = [.. RigSide.Both.Select(side => Place(_steering.AddChild(side.Grip), side.Place(Handlebar.Wrist)).Transform)];
        // Scaled last, so the joints above are placed in the model's life-size units and then
        // scale together with the meshes.
        Root.Transform.LocalScale = new Vector3(RiderRig.Scale);
    }

    public Node Root { get; }

    /// <summary>Front before rear, left before right. Their joints slide these, and the wheels spin below them.</summary>
    public IReadOnlyList<Transform> Hubs { get; }

    private IReadOnlyList<Transform> Grips { get; }

    public VehicleSkinVew AddSkin() => Root.Add(new VehicleSkinVew
    {
        LiveryMRs = _livery,
        WheelMRs = _rims,
        VehicleDirtController = Root.Add(new VehicleDirtController
        {
            Discs = [new(_rims, new Vector2(0f, 0.6f))],
            Livery = [new(_livery, new Vector2(0f, 0.54f))],
            Tires = [new(_tyres, new Vector2(0f, 0.75f))],
            Technics = [new(_technics, new Vector2(0f, 0.55f))],
            DirtShader = ShaderKind.Dirt,
            DirtShaderSettings = Mud.Settings,
        }),
    });

    public void AddWheelVisuals()
    {
        var wheels = _tyres.ConvertAll(tyre => tyre.Transform);
        // Two tyres give 1, so the rear wheel is at index 1; four give 2, so the rear pair is at 2
        // and 3.
        var perAxle = wheels.Count / 2;
        Root.Add(new WheelVisualRotator
        {
            FrontLeftWheel = wheels[0],
            FrontRightWheel = _model.IsTwoWheeler ? null : wheels[1],
            RearLeftWheel = wheels[perAxle],
            RearRightWheel = _model.IsTwoWheeler ? null : wheels[3],
            WheelRadius = _model.RearWheels[0].Axle.Y * RiderRig.Scale,
            EnableSteerRotation = !_model.IsTwoWheeler,
            MaxSteerAngle = 18f,
            DriftWheelAngleMultiplier = 0.55f,
            SteeringWheel = _steering.Transform,
            MaxSteeringWheelAngle = 9f,
            HandleConstraints = Grips,
        });
    }

    private static MeshRenderer SmallPart(Mesh mesh, Material? material) =>
        new() { Mesh = mesh, Material = material, CastShadows = false, MaxDistance = Detail.SmallPartDistance };

    private Node AddJoint(string name, Pose pose) => Place(Root.AddChild(name), pose);

    private Node Place(Node node, Pose onVehicle)
    {
        // The pose is in the vehicle's space, but the node may hang below the steering, so it goes
        // through the root instead of being set relative to its parent.
        node.Transform.SetPose(Root.Transform.TransformPoint(onVehicle.Position), Root.Transform.Rotation * onVehicle.Rotation);
        return node;
    }

    private Transform AddWheel(WheelMount mount, Node parent)
    {
        var hub = Place(parent.AddChild("Hub"), new Pose(mount.Axle, Quaternion.Identity));

        var wheel = hub.AddChild("Wheel");
        _tyres.Add(wheel.Add(new MeshRenderer { Mesh = mount.Tyre, Material = Rubber }));
        _rims.Add(wheel.AddChild("Rim").Add(SmallPart(mount.Rim, Metal)));
        // The carrier is painted with the livery, so like the plastics its renderer starts without
        // a material.
        if (mount.Carrier is not null)
            _livery.Add(hub.Add(SmallPart(mount.Carrier, null)));
        return hub.Transform;
    }
}
