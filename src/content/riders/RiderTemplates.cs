/*
 * Makes two templates, each on a fresh copy of the skeleton. SkinView puts a snapping component on
 * the bones and adds a skinned renderer for each slot, while Ragdoll gives the larger bones
 * capsules, rigid bodies and joints. Both rely on Skeleton.AddTo returning transforms in Bone
 * order, so that a Bone cast to int finds its node. The ragdoll is built from the hips outwards,
 * because a joint needs the body that holds it.
 */
namespace Veldrun.Content.Racers;

/// <summary>The two other copies of the skeleton that every rider has: the one that is drawn and the one thrown.</summary>
public static class RiderTemplates
{
    /// <summary>The launch impulse is the same for every body, so they all weigh the same.</summary>
    private const float BodyMassKg = 10f;

    public static Template<CharacterSkinView> SkinView { get; } = new(() =>
    {
        var root = new Node("Rider skin");
        var bones = Skeleton.AddTo(root);
        // Stays in bone order, which lets the hips' constraint be picked by its Bone value below.
        var snapped = bones.Select(bone => bone.Node.Add(new SnappedBone())).ToList();
        return root.Add(new CharacterSkinView
        {
            HipsConstraint = snapped[(int)Bone.Hips],
            SkinParts = [.. SkinSlots.All.Select(slot => AddPart(root, slot, bones))],
        });
    });

    public static Template<CharacterRagdoll> Ragdoll { get; } = new(() =>
    {
        var root = new Node("Rider ragdoll");
        var bones = Skeleton.AddTo(root);
        // The joints measure their limbs when they are created, which is before the factory scales the ragdoll.
        root.Transform.LocalScale = new Vector3(RiderRig.Scale);
        AddBodies(bone => bones[(int)bone].Node);
        return root.Add(new CharacterRagdoll
        {
            DriveBonesContainerRagDoll = root.Add(new DriveBonesContainer { HipsTransform = bones[(int)Bone.Hips] }),
            RollSearchRadiusT = 0.004f,
        });
    });

    private static SkinPartView AddPart(Node root, SkinType slot, Transform[] bones)
    {
        // The default head and arms cast no shadow and are dropped beyond 38 metres; other slots
        // have no distance limit.
        var isSmall = slot is SkinType.Head_Default or SkinType.Arms_Default;
        return new SkinPartView(slot, root.AddChild($"{slot}").Add(new SkinnedMeshRenderer
        {
            Bones = bones,
            CastShadows = !isSmall,
            MaxDistance = isSmall ? Detail.SmallPartDistance : float.PositiveInfinity,
        }));
    }

    private static void AddBodies(Func<Bone, Node> at)
    {
        // Centred on its bone, so it spans 0.18 to either side, whereas a limb's capsule starts at
        // its bone.
        var hips = AddBody(at(Bone.Hips), Vector3.Zero, Vector3.Up * 0.36f, 0.15f);
        var chest = AddLimb(at(Bone.Chest), hips, Vector3.Up * 0.32f, 0.155f, new(new(0f, 1f, 0.2f), Swing: 25f, Twist: 25f));
        AddLimb(at(Bone.Head), chest, Vector3.Up * 0.29f, 0.14f, new(Vector3.Up, Swing: 38f, Twist: 45f));

        foreach (var side in RigSide.Both)
        {
            var arm = side.Place(Skeleton.ArmDirection);
            var shoulder = new JointRange(side.Place(new Vector3(1f, -0.3f, 0.5f)), Swing: 80f, Twist: 60f);
            // The sum of two unit vectors at right angles lies 45 degrees off the straight arm.
            // With a swing of 48, the elbow can bend 93 degrees forwards but just 3 the other way.
            var elbow = new JointRange(arm + Vector3.Forward, Swing: 48f, Twist: 15f);
            var upperArm = AddLimb(at(side.Of(Bone.RightUpperArm)), chest, arm * 0.29f, 0.07f, shoulder);
            // The forearm is 0.26 long; the extra reach covers the hand, which gets no body of its
            // own.
            AddLimb(at(side.Of(Bone.RightForearm)), upperArm, arm * 0.37f, 0.06f, elbow);

            var hip = new JointRange(side.Place(new Vector3(0.25f, -1f, 0.6f)), Swing: 52f, Twist: 20f);
            // The elbow's trick turned backwards: 45 and 46 degrees let the knee fold 91 back and
            // 1 forwards.
            var knee = new JointRange(Vector3.Down + Vector3.Back, Swing: 46f, Twist: 8f);
            var thigh = AddLimb(at(side.Of(Bone.RightThigh)), hips, Vector3.Down * 0.42f, 0.095f, hip);
            AddLimb(at(side.Of(Bone.RightShin)), thigh, Vector3.Down * 0.52f, 0.09f, knee);
        }
    }

    private static Rigidbody AddBody(Node bone, Vector3 centre, Vector3 span, float radius)
    {
        bone.Layer = Layer.Ragdoll;
        bone.Add(new CapsuleCollider { Center = centre, Axis = span.Normalized, Height = span.Length(), Radius = radius });
        return bone.Add(new Rigidbody { Mass = BodyMassKg, Interpolate = true, AngularDrag = 0.8f });
    }

    /// <summary>
    /// The returned body becomes the holder of the next limb down the chain.
    /// </summary>
    private static Rigidbody AddLimb(Node bone, Rigidbody holder, Vector3 reach, float radius, JointRange range)
    {
        var body = AddBody(bone, reach / 2f, reach, radius);
        bone.Add(new RagdollJoint
        {
            ConnectedBody = holder,
            Axis = reach,
            SwingCenter = range.Middle,
            SwingLimit = range.Swing,
            TwistLimit = range.Twist,
        });
        return body;
    }

    /// <summary>A cone, in degrees. Tilting its middle off the limb makes a joint that bends only one way.</summary>
    private readonly record struct JointRange(Vector3 Middle, float Swing, float Twist);
}
