namespace Veldrun.Content.Racers;

/// <summary>
/// The unseen, animated skeleton that a rider's skin follows. Clips pose the trunk and say where hands and feet go; the
/// rig controller adds the stance through nodes of its own above those; then the limbs are solved to reach.
/// </summary>
public sealed class RiderRig
{
    /// <summary>Racers are drawn this much larger than life; the racer factories scale each skin by the same.</summary>
    public const float Scale = 1.18f;

    private readonly Node _root;
    private readonly Transform[] _bones;

    private RiderRig(Node parent, AnimatorGraph graph)
    {
        _root = parent.AddChild("Rider");
        _bones = Skeleton.AddTo(_root);
        var pelvis = InsertAbove(Bone.Hips, "Pelvis rig");
        pelvis.LocalPosition = RiderPose.Riding.Hips;
        HandTargets = [.. RigSide.Both.Select(AddArm)];
        var (chest, head) = (InsertAbove(Bone.Chest, "Chest rig"), InsertAbove(Bone.Head, "Head rig"));
        var feet = Array.ConvertAll(RigSide.Both, AddLeg);
        RigController = new RigController { Targets = RiderStances.Targets(pelvis, chest, head, feet[0], feet[1]) };
        DriveBones = _root.Add(new DriveBonesContainer { HipsTransform = _bones[(int)Bone.Hips] });
        Animator = _root.Add(new Animator { Graph = graph });
        _root.Transform.LocalScale = new Vector3(Scale);
    }

    public Animator Animator { get; }

    public DriveBonesContainer DriveBones { get; }

    public RigController RigController { get; }

    /// <summary>Left, then right: the nodes that a vehicle view keeps on its grips.</summary>
    public IReadOnlyList<Transform> HandTargets { get; }

    public Transform Transform => _root.Transform;

    /// <summary>Seats a rider on a racer whose origin is on the ground.</summary>
    public static RiderRig AddTo(Node racer)
    {
        var rig = new RiderRig(racer, RidingAnimations.Graph);
        rig._root.Add(rig.RigController);
        return rig;
    }

    /// <summary>A rider who is moved by clips alone, as in the menu and on the podium.</summary>
    internal static RiderRig AddPosed(Node parent, AnimatorGraph graph) => new(parent, graph);

    private Transform InsertAbove(Bone bone, string name)
    {
        var below = _bones[(int)bone];
        var joint = below.Node.Parent!.AddChild(name, below.LocalPosition);
        below.Node.SetParent(joint);
        return joint.Transform;
    }

    private Transform AddArm(RigSide side)
    {
        var grip = _root.AddChild(side.Grip).Transform;
        grip.Pose = side.Place(Handlebar.Wrist);
        var target = _root.AddChild(side.HandTarget);
        target.Add(new BlendConstraint { From = grip, To = _root.AddChild(side.FreeHand).Transform });
        AddLimb(target, side.Of(Bone.RightUpperArm), side.Elbow, Vector3.Back);
        return grip;
    }

    private Transform AddLeg(RigSide side)
    {
        var peg = _root.AddChild(side.FootRig, side.Place(RiderPose.Riding.RightLeg.End));
        AddLimb(peg.AddChild(side.FootTarget), side.Of(Bone.RightThigh), side.Knee, Vector3.Forward);
        return peg.Transform;
    }

    private void AddLimb(Node target, Bone upper, string hint, Vector3 bend) => target.Add(new TwoBoneIk
    {
        Root = _bones[(int)upper],
        Mid = _bones[(int)upper + 1],
        Tip = _bones[(int)upper + 2],
        Target = target.Transform,
        Hint = _root.AddChild(hint).Transform,
        BendDirection = bend,
    });
}
