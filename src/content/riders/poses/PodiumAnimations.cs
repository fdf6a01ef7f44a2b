/*
 * Makes a looping clip for each result, keyed from variants of Standing. Each method builds a base
 * pose and then changes only what moves, so limbs left alone stay put. Limb positions count x
 * outward from the body, which is why one limb can serve either side, as OnHip does.
 */
using static Veldrun.Content.Racers.RiderClips;
using static Veldrun.Content.Racers.RiderPose;

namespace Veldrun.Content.Racers;

/// <summary>How riders take their result.</summary>
internal static class PodiumAnimations
{
    private static readonly Limb OnHip = new(new(0.235f, 1.04f, 0.02f), new(0.9f, 1.2f, -0.25f));

    /// <summary>Hoists the cup in the right hand.</summary>
    public static AnimationClip Winner()
    {
        var dipped = Standing with
        {
            Hips = new(0f, 0.9f, -0.02f),
            Spine = new(2f, 0f, 3f),
            RightArm = new(new(0.44f, 1.56f, 0.12f), new(0.7f, 1f, 0f)),
            LeftArm = new(new(0.38f, 1.4f, 0.16f), new(0.7f, 0.9f, -0.1f)),
            Legs = Standing.RightLeg with { End = new(0.21f, 0.09f, 0f) },
        };
        // The legs carry over from dipped, so raising the hips from 0.9 to 0.95 straightens them
        // under the cup.
        var hoisted = dipped with
        {
            Hips = new(0f, 0.95f, 0.02f),
            Spine = new(-12f, 0f, 5f),
            Look = new(-16f, 12f, 0f),
            RightArm = new(new(0.33f, 1.9f, 0.04f), new(0.9f, 1.4f, 0f)),
            LeftArm = new(new(0.38f, 1.86f, 0.02f), new(0.9f, 1.3f, 0f)),
        };
        // The cup stays up from 0.35 to 0.95 while the head turns from 12 to -10, which leaves
        // 0.55 to sink back into the dip.
        return Loop(1.5f, (0f, dipped), (0.35f, hoisted), (0.95f, hoisted with { Look = new(-10f, -10f, 0f) }));
    }

    /// <summary>Waves to the crowd.</summary>
    public static AnimationClip RunnerUp()
    {
        var wave = Standing with
        {
            Hips = new(-0.03f, 0.95f, 0f),
            Spine = new(-4f, 0f, 4f),
            Look = new(-4f, 10f, 0f),
            RightArm = new(new(0.52f, 1.68f, 0.1f), new(0.7f, 1.1f, 0f)),
            LeftArm = OnHip,
        };
        return Loop(0.9f, (0f, wave),
            (0.45f, wave with { Spine = new(-4f, 0f, 7f), RightArm = wave.RightArm with { End = new(0.32f, 1.8f, 0.1f) } }));
    }

    /// <summary>Applauds the winner.</summary>
    public static AnimationClip Third()
    {
        var apart = Standing with
        {
            Spine = new(0f, 10f, 0f),
            Look = new(-10f, 32f, 0f),
            Arms = new(new(0.2f, 1.27f, 0.27f), new(0.6f, 0.9f, -0.1f)),
        };
        // The hands close from 0.2 to 0.1 either side of the middle in 0.22, and have 0.28 to part
        // again.
        return Loop(0.5f, (0f, apart),
            (0.22f, apart with { Hips = new(0f, 0.948f, 0f), Arms = apart.RightArm with { End = new(0.1f, 1.29f, 0.27f) } }));
    }

    /// <summary>Stands by with hands on hips, and a shake of the head.</summary>
    public static AnimationClip AlsoRan()
    {
        var slumped = Standing with
        {
            Hips = new(0.03f, 0.95f, 0f),
            Spine = new(9f, 0f, 3f),
            Look = new(24f, -14f, 0f),
            Arms = OnHip,
        };
        var lookingUp = slumped with { Spine = new(-2f, 10f, 3f), Look = new(-12f, 48f, 0f) };
        // The first second shakes the head, from -14 to 14 and back. The rider then looks up,
        // holds that from 2 to 4, and has the last second to slump again.
        return Loop(5f, (0f, slumped), (0.5f, slumped with { Look = new(24f, 14f, 0f) }), (1f, slumped), (2f, lookingUp),
            (4f, lookingUp));
    }
}
