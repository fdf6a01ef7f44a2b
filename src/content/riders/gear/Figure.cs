namespace Veldrun.Content.Racers;

/// <summary>A level slice through a trunk or a leg: its height, and how far it reaches sideways, forward and back.</summary>
internal readonly record struct Slice(float Y, float HalfWidth, float Front, float Back);

/// <summary>The build of one body type, and the surfaces and bone weights that every garment is cut from.</summary>
internal sealed record Figure(BodyType BodyType, Slice[] TorsoSlices, Slice[] PelvisSlices, float ArmGirth, float LegGirth)
{
    public static readonly Figure Male = new(
        BodyType.Male,
        [
            new(1f, 0.172f, 0.12f, 0.128f), new(1.07f, 0.166f, 0.118f, 0.115f), new(1.17f, 0.172f, 0.124f, 0.114f),
            new(1.28f, 0.192f, 0.138f, 0.126f), new(1.37f, 0.198f, 0.13f, 0.128f), new(1.44f, 0.168f, 0.098f, 0.108f),
            new(1.49f, 0.11f, 0.068f, 0.082f), new(1.51f, 0.062f, 0.056f, 0.062f),
        ],
        [new(0.81f, 0.06f, 0.04f, 0.05f), new(0.85f, 0.15f, 0.085f, 0.11f), new(0.92f, 0.178f, 0.108f, 0.136f),
            new(1.03f, 0.155f, 0.105f, 0.11f)],
        ArmGirth: 1f,
        LegGirth: 1f);

    public static readonly Figure Female = new(
        BodyType.Female,
        [
            new(1.01f, 0.162f, 0.106f, 0.118f), new(1.09f, 0.128f, 0.092f, 0.088f), new(1.19f, 0.134f, 0.104f, 0.088f),
            new(1.3f, 0.16f, 0.158f, 0.1f), new(1.38f, 0.17f, 0.122f, 0.104f), new(1.435f, 0.15f, 0.08f, 0.09f),
            new(1.48f, 0.095f, 0.058f, 0.068f), new(1.505f, 0.054f, 0.05f, 0.054f),
        ],
        [new(0.81f, 0.06f, 0.04f, 0.05f), new(0.85f, 0.16f, 0.08f, 0.12f), new(0.92f, 0.188f, 0.1f, 0.148f),
            new(1.04f, 0.138f, 0.09f, 0.098f)],
        ArmGirth: 0.82f,
        LegGirth: 0.93f);

    /// <summary>A sleeve's distance from the shoulder, and its radius there.</summary>
    private static readonly (float Along, float Radius)[] SleeveRings =
        [(0.04f, 0.073f), (0.14f, 0.066f), (0.23f, 0.058f), (0.29f, 0.058f), (0.35f, 0.056f), (0.45f, 0.047f), (0.53f, 0.036f)];

    private static readonly Slice[] LegSlices =
    [
        new(0.36f, 0.052f, 0.055f, 0.055f), new(0.43f, 0.066f, 0.072f, 0.07f), new(0.5f, 0.075f, 0.098f, 0.07f),
        new(0.57f, 0.077f, 0.088f, 0.078f), new(0.68f, 0.087f, 0.095f, 0.092f), new(0.81f, 0.096f, 0.105f, 0.108f),
        new(0.91f, 0.092f, 0.1f, 0.118f), new(0.98f, 0.05f, 0.06f, 0.07f),
    ];

    /// <summary>A skin over slices. Round it, u runs from the right side by the front; v counts the slices.</summary>
    public static Form Stack(IEnumerable<Slice> slices, int sides, float squareness = 2f) =>
        Shapes.Loft([.. slices.Select(slice => Outlines.Oval(slice.HalfWidth, 1f, sides, squareness)
            .Select(point => new Vector3(point.X, slice.Y, point.Y * (point.Y > 0f ? slice.Front : slice.Back))).ToArray())])
            .Smooth(80f);

    public Form Torso(Detail detail) => Stack(TorsoSlices, detail.Sides(16), 2.5f);

    public Form Pelvis(Detail detail) => Stack(PelvisSlices, detail.Sides(16), 2.4f);

    /// <summary>The right leg, down to the top of a boot.</summary>
    public Form Leg(Detail detail) =>
        Stack(LegSlices, detail.Sides(10)).Scale(LegGirth, 1f, LegGirth).Move(Skeleton.Rest(Bone.RightThigh).Position.X, 0f, 0f);

    /// <summary>The right arm. It starts inside the chest, so that the shoulder is one surface however the arm is held.</summary>
    public Form Sleeve(Detail detail)
    {
        Vector3[] path = [new(0.08f, 1.435f, -0.01f), new(0.15f, 1.405f, -0.01f),
            .. SleeveRings.Select(ring => Skeleton.AlongArm(ring.Along))];
        float[] radii = [0.05f, 0.07f, .. SleeveRings.Select(ring => ring.Radius)];
        return Shapes.Sweep(path,
            t => Outlines.Circle(radii[Maths.RoundToInt(t * (radii.Length - 1))] * ArmGirth, detail.Sides(10)), false)
            .Smooth();
    }

    public static BoneBlend WeighTrunk(Vector3 point) => point.Y < 1.16f
        ? Between(Bone.Hips, Bone.Spine, 1f, 1.15f, point.Y)
        : Between(Bone.Spine, Bone.Chest, 1.17f, 1.32f, point.Y);

    public static BoneBlend WeighArm(Vector3 point)
    {
        var along = Vector3.Dot(point - Skeleton.Shoulder, Skeleton.ArmDirection);
        return along < 0.18f
            ? Between(Bone.Chest, Bone.RightUpperArm, -0.07f, 0.06f, along)
            : Between(Bone.RightUpperArm, Bone.RightForearm, 0.23f, 0.35f, along);
    }

    public static BoneBlend WeighLeg(Vector3 point) => point.Y switch
    {
        > 0.7f => Between(Bone.Hips, Bone.RightThigh, 1.02f, 0.84f, point.Y),
        > 0.3f => Between(Bone.RightThigh, Bone.RightShin, 0.57f, 0.43f, point.Y),
        _ => Between(Bone.RightShin, Bone.RightFoot, 0.19f, 0.1f, point.Y),
    };

    public static BoneBlend Between(Bone first, Bone second, float from, float to, float at) =>
        new((int)first, (int)second, Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, at)));
}
