namespace Veldrun.Content.Racers;

/// <summary>One wheel of a model: where its axle is, and its two meshes.</summary>
internal sealed record WheelMount(Vector3 Axle, Mesh Tyre, Mesh Rim)
{
    /// <summary>What rises and falls with the wheel without spinning, modelled about the axle.</summary>
    public Mesh? Carrier { get; init; }
}

/// <summary>A part that moves about a joint. It is modelled about that joint, looking along its z.</summary>
internal sealed record HingedPart(Mesh Mesh, Pose Joint)
{
    /// <summary>From a part that is described in the vehicle's own space.</summary>
    public static HingedPart Build(string name, Pose joint, Action<MeshBuilder, Detail> model) => new(
        Detail.Build(name, (mesh, detail) =>
        {
            using (mesh.At(joint.InverseTransformPoint(Vector3.Zero), joint.Rotation.Inverted))
                model(mesh, detail);
        }),
        joint);
}

/// <summary>The meshes of one kind of vehicle, life size, standing on the origin. Rigid parts are merged by material.</summary>
internal sealed record VehicleModel
{
    public required Mesh Plastics { get; init; }

    public required Mesh Chassis { get; init; }

    /// <summary>Turns about its joint's up axis.</summary>
    public required HingedPart Steering { get; init; }

    /// <summary>Points at the rear wheel.</summary>
    public HingedPart? SwingArm { get; init; }

    /// <summary>One wheel, which turns with the bars, or the left and the right, which turn by themselves.</summary>
    public required WheelMount[] FrontWheels { get; init; }

    public required WheelMount[] RearWheels { get; init; }

    public bool IsTwoWheeler => FrontWheels.Length == 1;
}
