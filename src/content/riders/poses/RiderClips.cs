/*
 * Samples each pose at its key time into one clip that drives the body bones and the hand, elbow,
 * foot and knee targets. Once and Loop both end in Key, which writes the torso tracks and then the
 * same eight tracks for each side of the rig. Hips and feet are written as offsets from Riding, so
 * that pose leaves them unshifted.
 */
namespace Veldrun.Content.Racers;

/// <summary>Turns timed poses into clips for a <see cref="RiderRig"/>.</summary>
internal static class RiderClips
{
    public static AnimationClip Once(params (float Time, RiderPose Pose)[] keys) => Key(new AnimationClip(), keys);

    /// <summary>Runs through the poses and is back at the first after <paramref name="seconds"/>.</summary>
    public static AnimationClip Loop(float seconds, params (float Time, RiderPose Pose)[] keys) =>
        Key(new AnimationClip { Loop = true }, [.. keys, (seconds, keys[0].Pose)]);

    private static AnimationClip Key(AnimationClip clip, (float Time, RiderPose Pose)[] keys)
    {
        (float, T)[] Track<T>(Func<RiderPose, T> read) => [.. keys.Select(key => (key.Time, read(key.Pose)))];

        // Hips are an offset: Standing, 0.955 high and 0 forward, gives (0, -0.15, 0.32). The
        // back's bend is split evenly over two bones, as HeadAngles also assumes.
        clip.Position(nameof(Bone.Hips), Track(pose => pose.Hips - RiderPose.Riding.Hips))
            .Rotation(nameof(Bone.Hips), Track(pose => pose.Pelvis))
            .Rotation(nameof(Bone.Spine), Track(pose => pose.Spine / 2f))
            .Rotation(nameof(Bone.Chest), Track(pose => pose.Spine / 2f))
            .Rotation(nameof(Bone.Head), Track(pose => pose.HeadAngles));

        foreach (var side in RigSide.Both)
        {
            // The right peg serves both sides, since limb positions are measured outward and
            // Riding sets both legs alike.
            var peg = RiderPose.Riding.RightLeg.End;
            clip.Position(side.FreeHand, Track(pose => side.Place(side.Arm(pose).End)))
                .Position(side.Elbow, Track(pose => side.Place(side.Arm(pose).Joint)))
                .Value(side.HandTarget, BlendConstraint.WeightProperty, Track(pose => side.Arm(pose).Free))
                .Value(side.HandTarget, TwoBoneIk.TipFreedomProperty, Track(pose => side.Arm(pose).Free))
                .Position(side.FootTarget, Track(pose => side.Place(side.Leg(pose).End - peg)))
                .Rotation(side.FootTarget, Track(pose => side.Turn(side.Leg(pose).Angles)))
                .Position(side.Knee, Track(pose => side.Place(side.Leg(pose).Joint)))
                .Value(side.FootTarget, TwoBoneIk.TipFreedomProperty, Track(pose => side.Leg(pose).Free));
        }
        return clip;
    }
}
