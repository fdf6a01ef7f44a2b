namespace Veldrun.Content.Racers;

/// <summary>One side of a rider's rig: the names of its control nodes, and how the right side's data maps onto it.</summary>
internal sealed record RigSide(string Name, bool IsLeft)
{
    public static readonly RigSide[] Both = [new("Left", IsLeft: true), new("Right", IsLeft: false)];

    public string Grip => $"{Name} grip";

    public string FreeHand => $"{Name} free hand";

    public string HandTarget => $"{Name} hand target";

    public string Elbow => $"{Name} elbow";

    public string FootRig => $"{Name} foot rig";

    public string FootTarget => $"{Name} foot target";

    public string Knee => $"{Name} knee";

    public Bone Of(Bone right) => IsLeft ? Skeleton.LeftOf(right) : right;

    public Limb Arm(RiderPose pose) => IsLeft ? pose.LeftArm : pose.RightArm;

    public Limb Leg(RiderPose pose) => IsLeft ? pose.LeftLeg : pose.RightLeg;

    public Vector3 Place(Vector3 point) => IsLeft ? point.WithX(-point.X) : point;

    public Pose Place(Pose pose) => IsLeft ? Skeleton.Mirror(pose) : pose;

    public Vector3 Turn(Vector3 angles) => IsLeft ? RiderPose.MirrorAngles(angles) : angles;
}
