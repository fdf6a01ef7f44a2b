namespace Veldrun.Content.Racers;

/// <summary>The rider's bones, parents first. The names are what skin, rig and ragdoll are matched by.</summary>
internal enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    RightUpperArm,
    RightForearm,
    RightHand,
    RightThigh,
    RightShin,
    RightFoot,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
}

/// <summary>The one skeleton of every rider, life size, standing on the origin with the arms half raised.</summary>
internal static class Skeleton
{
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;

    public static readonly Vector3 Shoulder = new(0.182f, 1.398f, -0.01f);
    public static readonly Vector3 ArmDirection = new Vector3(1f, -1f, 0f).Normalized;
    public static readonly Bone[] Bones = Enum.GetValues<Bone>();

    private const int SideOffset = Bone.LeftUpperArm - Bone.RightUpperArm;

    public static Matrix4x4[] BindPoses { get; } = [.. Bones.Select(Rest).Select(pose =>
        Matrix4x4.CreateTranslation(-pose.Position) * Matrix4x4.CreateFromQuaternion(pose.Rotation.Inverted))];

    public static Pose Rest(Bone bone) => bone switch
    {
        Bone.Hips => At(0f, 0.97f),
        Bone.Spine => At(0f, 1.08f),
        Bone.Chest => At(0f, 1.24f),
        Bone.Neck => At(0f, 1.47f),
        Bone.Head => At(0f, 1.57f),
        Bone.RightUpperArm => new(Shoulder, Quaternion.Identity),
        Bone.RightForearm => new(AlongArm(UpperArmLength), Quaternion.Identity),
        Bone.RightHand => new(AlongArm(UpperArmLength + ForearmLength), Quaternion.LookRotation(ArmDirection)),
        Bone.RightThigh => At(0.095f, 0.92f),
        Bone.RightShin => At(0.095f, 0.5f),
        Bone.RightFoot => At(0.095f, 0.09f),
        _ => Mirror(Rest(bone - SideOffset)),
    };

    public static Vector3 AlongArm(float distance) => Shoulder + ArmDirection * distance;

    /// <summary>The left twin of a bone of the right side; the spine's bones are their own twins.</summary>
    public static Bone LeftOf(Bone bone) => bone is >= Bone.RightUpperArm and <= Bone.RightFoot ? bone + SideOffset : bone;

    public static Pose Mirror(Pose pose) =>
        new(pose.Position.WithX(-pose.Position.X), pose.Rotation with { Y = -pose.Rotation.Y, Z = -pose.Rotation.Z });

    /// <summary>Builds the bones under a node that stands at the origin, and returns them by <see cref="Bone"/>.</summary>
    public static Transform[] AddTo(Node root)
    {
        var bones = new Transform[Bones.Length];
        foreach (var bone in Bones)
        {
            var parent = Parent(bone);
            var transform = bones[(int)bone] =
                (parent is null ? root : bones[(int)parent].Node).AddChild(bone.ToString()).Transform;
            // Only the hands are turned at rest, and they have no children.
            transform.LocalPosition = Rest(bone).Position - (parent is null ? Vector3.Zero : Rest(parent.Value).Position);
            transform.LocalRotation = Rest(bone).Rotation;
        }
        return bones;
    }

    private static Bone? Parent(Bone bone) => bone switch
    {
        Bone.Hips => null,
        Bone.RightUpperArm or Bone.LeftUpperArm => Bone.Chest,
        Bone.RightThigh or Bone.LeftThigh => Bone.Hips,
        _ => bone - 1,
    };

    private static Pose At(float x, float y) => new(new Vector3(x, y, 0f), Quaternion.Identity);
}
