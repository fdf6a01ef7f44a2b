namespace Veldrun.Content.Racers;

/// <summary>
/// Where a wrist or ankle is and where its elbow or knee points, with x measured outward from the rider's middle.
/// </summary>
/// <param name="Free">1 when a hand has let go of its grip, or a foot dangles from its shin.</param>
/// <param name="Angles">How a planted foot is turned, in Euler degrees, as if it were the right one.</param>
internal readonly record struct Limb(Vector3 End, Vector3 Joint, float Free = 1f, Vector3 Angles = default);

/// <summary>A whole-body pose in life-size metres and Euler degrees, about the ground under the bike or the rider.</summary>
internal sealed record RiderPose
{
    /// <summary>The attack position: out of the saddle a little, back low, eyes ahead.</summary>
    public static readonly RiderPose Riding = new()
    {
        Hips = new(0f, 1.105f, -0.32f),
        Pelvis = new(25f, 0f, 0f),
        Spine = new(18f, 0f, 0f),
        Look = new(6f, 0f, 0f),
        Arms = new(Handlebar.Wrist.Position, new(0.8f, 1f, -0.1f), Free: 0f),
        Legs = new(new(0.205f, 0.478f, -0.225f), new(0.36f, 0.9f, 0.6f), Free: 0f, Angles: new(4f, 10f, 0f)),
    };

    public static readonly RiderPose Standing = new()
    {
        Hips = new(0f, 0.955f, 0f),
        Spine = new(-3f, 0f, 0f),
        Arms = new(new(0.29f, 0.89f, 0.04f), new(0.5f, 1.1f, -0.5f)),
        Legs = new(new(0.16f, 0.09f, 0f), new(0.3f, 0.5f, 0.8f), Free: 0f, Angles: new(0f, 14f, 0f)),
    };

    public Vector3 Hips { get; init; }

    public Vector3 Pelvis { get; init; }

    /// <summary>The bend of the back from the pelvis to the shoulders.</summary>
    public Vector3 Spine { get; init; }

    /// <summary>Where the face points, however the body is turned.</summary>
    public Vector3 Look { get; init; }

    public Limb RightArm { get; init; }

    public Limb LeftArm { get; init; }

    public Limb RightLeg { get; init; }

    public Limb LeftLeg { get; init; }

    public Limb Arms
    {
        init => RightArm = LeftArm = value;
    }

    public Limb Legs
    {
        init => RightLeg = LeftLeg = value;
    }

    /// <summary>The head's turn on the neck.</summary>
    public Vector3 HeadAngles
    {
        get
        {
            var chest = Quaternion.Euler(Pelvis) * Quaternion.Euler(Spine / 2f) * Quaternion.Euler(Spine / 2f);
            var angles = (chest.Inverted * Quaternion.Euler(Look)).EulerAngles;
            return new Vector3(Maths.DeltaAngle(0f, angles.X), Maths.DeltaAngle(0f, angles.Y), Maths.DeltaAngle(0f, angles.Z));
        }
    }

    public RiderPose Mirror() => new()
    {
        Hips = Hips.WithX(-Hips.X),
        Pelvis = MirrorAngles(Pelvis),
        Spine = MirrorAngles(Spine),
        Look = MirrorAngles(Look),
        RightArm = LeftArm,
        LeftArm = RightArm,
        RightLeg = LeftLeg,
        LeftLeg = RightLeg,
    };

    public static Vector3 MirrorAngles(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);
}
