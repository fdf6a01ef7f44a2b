namespace Veldrun.Content.Racers;

/// <summary>The two other copies of the skeleton that every rider has: the one that is drawn, and the one that is thrown.</summary>
public static class RiderTemplates
{
    /// <summary>The launch impulse is the same for every body, so they all weigh the same.</summary>
    private const float BodyMassKg = 10f;

    public static Template<CharacterSkinView> SkinView { get; } = new(() =>
    {
        var root = new Node("Rider skin");
        var bones = Skeleton.AddTo(root);
        var snapped = bones.Select(bone => bone.Node.Add(new SnappedBone())).ToList();
        return root.Add(new CharacterSkinView
        {
            HipsConstraint = snapped[(int)Bone.Hips],
            SkinParts = [.. SkinSlots.All.Select(slot => new SkinPartView(slot, root.AddChild(slot.ToString()).Add(Renderer(slot, bones))))],
        });
    });

    public static Template<CharacterRagdoll> Ragdoll { get; } = new(() =>
    {
        var root = new Node("Rider ragdoll");
        var bones = Skeleton.AddTo(root);
        // The joints measure their limbs when they are created, which is before the factory scales the ragdoll.
        root.Transform.LocalScale = new Vector3(RiderRig.Scale);
        AddBodies(bones);
        return root.Add(new CharacterRagdoll
        {
            DriveBonesContainerRagDoll = root.Add(new DriveBonesContainer { HipsTransform = bones[(int)Bone.Hips] }),
            RollSearchRadiusT = 0.004f,
        });
    });

    private static SkinnedMeshRenderer Renderer(SkinType slot, Transform[] bones) => slot is SkinType.Head_Default or SkinType.Arms_Default
        ? new SkinnedMeshRenderer { Bones = bones, CastShadows = false, MaxDistance = Detail.SmallPartDistance }
        : new SkinnedMeshRenderer { Bones = bones };

    private static void AddBodies(Transform[] bones)
    {
        Rigidbody Body(Bone bone, Vector3 from, Vector3 to, float radius)
        {
            var node = bones[(int)bone].Node;
            node.Layer = Layer.Ragdoll;
            node.Add(new CapsuleCollider { Center = (from + to) / 2f, Axis = (to - from).Normalized, Height = Vector3.Distance(from, to), Radius = radius });
            return node.Add(new Rigidbody { Mass = BodyMassKg, Interpolate = true, AngularDrag = 0.8f });
        }

        Rigidbody Limb(Bone bone, Rigidbody holder, Vector3 reach, float radius, Vector3 swingCentre, float swing, float twist)
        {
            var body = Body(bone, Vector3.Zero, reach, radius);
            body.Node.Add(new RagdollJoint { ConnectedBody = holder, Axis = reach, SwingCenter = swingCentre, SwingLimit = swing, TwistLimit = twist });
            return body;
        }

        var hips = Body(Bone.Hips, new(0f, -0.16f, 0f), new(0f, 0.2f, 0f), 0.15f);
        var chest = Limb(Bone.Chest, hips, new(0f, 0.32f, 0f), 0.155f, new(0f, 1f, 0.2f), 25f, 25f);
        Limb(Bone.Head, chest, new(0f, 0.29f, 0f), 0.14f, Vector3.Up, 38f, 45f);
        foreach (var side in RigSide.Both)
        {
            var arm = side.Place(Skeleton.ArmDirection);
            var upperArm = Limb(side.Of(Bone.RightUpperArm), chest, arm * 0.29f, 0.07f, side.Place(new Vector3(1f, -0.3f, 0.5f)), 80f, 60f);
            Limb(side.Of(Bone.RightForearm), upperArm, arm * 0.37f, 0.06f, arm + Vector3.Forward, 48f, 15f);
            var thigh = Limb(side.Of(Bone.RightThigh), hips, Vector3.Down * 0.42f, 0.095f, side.Place(new Vector3(0.25f, -1f, 0.6f)), 52f, 20f);
            Limb(side.Of(Bone.RightShin), thigh, Vector3.Down * 0.52f, 0.09f, new(0f, -1f, -1f), 46f, 8f);
        }
    }
}
