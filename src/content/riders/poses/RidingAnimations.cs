/*
 * Builds one animator graph, kept in Graph, that plays tricks, kicks and taunts around a resting
 * Ride state. Each trick gets three clips tied to progress parameters and linked by the stage
 * number; each gesture is one clip that a trigger starts and that falls back to Ride when
 * finished. Clips begin and end in Riding or in the trick's peak, so that one hands over to the
 * next without a jump.
 */
using static Veldrun.Content.Racers.RiderClips;
using static Veldrun.Content.Racers.RiderPose;

namespace Veldrun.Content.Racers;

/// <summary>Everything a rider does on the bike: tricks scrubbed by their three stages, taunts and kicks.</summary>
internal static class RidingAnimations
{
    private const string Ride = "Ride";
    private const string Stage = "TrickStageIndex";
    /// <summary>
    /// Also the index of Ride in AddTrick's stages array, which must stay in step with the stage
    /// numbers.
    /// </summary>
    private const int StageOver = 3;

    public static AnimatorGraph Graph { get; } = Build();

    private static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph().State(Ride, Once((0f, Riding)));
        foreach (var trick in RiderTricks.All)
            AddTrick(graph, trick);

        AddGesture(graph, "Kick right", Kick(pose => pose), When.Trigger("KickRight"));
        AddGesture(graph, "Kick left", Kick(pose => pose.Mirror()), When.Trigger("KickLeft"));
        // Both taunts answer the same trigger, and TauntIndex picks between them.
        AddGesture(graph, "Fist pump", FistPump(), When.Trigger("Taunt"), When.Is("TauntIndex", 0));
        AddGesture(graph, "Wave goodbye", WaveGoodbye(), When.Trigger("Taunt"), When.Is("TauntIndex", 1));
        return graph;
    }

    private static void AddTrick(AnimatorGraph graph, TrickPoses trick)
    {
        // The airborne stance raises the pelvis by AirborneLift, so the hips are lowered by as
        // much first: No Hander's peak goes from 1.29 to 1.19 high.
        static RiderPose InAir(RiderPose pose) => pose with { Hips = pose.Hips - RiderStances.AirborneLift };
        // Push must get the peak before it is lowered. Otherwise a push that keeps the peak's Hips
        // would have the lift taken off twice, while one that sets its own, as Cordova's does,
        // would not.
        var (through, peak, pushed) = (InAir(trick.Through), InAir(trick.Peak), InAir(trick.Push(trick.Peak)));
        // The loops below link each stage to every later one, six links per trick, so the start
        // can go straight to Ride on stage 3.
        string[] stages = [$"{trick.Name} start", $"{trick.Name} air", $"{trick.Name} end", Ride];

        graph.State(stages[0], Once((0f, Riding), (0.5f, through), (1f, peak)), "AnimProgressStart")
            .State(stages[1], Once((0f, peak), (0.5f, pushed), (1f, peak)), "AnimProgressTransit")
            .State(stages[2], Once((0f, peak), (0.5f, through), (1f, Riding)), "AnimProgressEnd")
            .FromAnyState(stages[0], 0.08f, When.Trigger(trick.Name));

        // A short flight may skip a stage within one frame.
        for (var from = 0; from < StageOver; from++)
            for (var to = from + 1; to <= StageOver; to++)
                graph.Transition(stages[from], stages[to], to == StageOver ? 0.15f : 0.05f, When.Is(Stage, to));
    }

    private static void AddGesture(AnimatorGraph graph, string name, AnimationClip clip, params When[] cue) =>
        graph.State(name, clip).FromAnyState(name, 0.06f, cue).Transition(name, Ride, 0.05f, When.Finished);

    /// <summary>The boot is at full stretch a quarter of a second in, when the hit is judged.</summary>
    private static AnimationClip Kick(Func<RiderPose, RiderPose> toSide)
    {
        // Written for the right boot, and toSide mirrors it for the left. Riding is symmetrical,
        // so its keys need no mirroring.
        var coiled = toSide(Riding with
        {
            Hips = new(-0.06f, 1.12f, -0.25f),
            Pelvis = new(20f, 0f, 10f),
            Look = new(8f, 45f, 0f),
            RightLeg = new(new(0.36f, 0.86f, -0.22f), new(0.7f, 1.4f, 0.5f)),
        });
        var struck = toSide(Riding with
        {
            Hips = new(0.04f, 1.14f, -0.24f),
            Pelvis = new(22f, 8f, 30f),
            Spine = new(12f, 0f, -14f),
            Look = new(12f, 60f, 0f),
            RightLeg = new(new(0.96f, 0.98f, -0.16f), new(0.6f, 1.5f, 0.5f)),
        });
        // Two equal keys hold the boot out from 0.24 to 0.34, which leaves some room around the
        // moment of the hit.
        return Once((0f, Riding), (0.14f, coiled), (0.24f, struck), (0.34f, struck), (0.48f, coiled), (0.66f, Riding));
    }

    private static AnimationClip FistPump()
    {
        var raised = Riding with
        {
            Hips = new(0f, 1.13f, -0.2f),
            Pelvis = new(14f, 0f, 0f),
            Spine = new(4f, 12f, 6f),
            Look = new(-10f, 0f, 0f),
            RightArm = new(new(0.36f, 2.08f, 0f), new(0.9f, 1.5f, -0.1f)),
        };
        // Only the wrist drops, from 2.08 to 1.74; the elbow hint stays, and two raised and pulled
        // pairs make two pumps.
        var pulled = raised with { RightArm = raised.RightArm with { End = new(0.4f, 1.74f, 0.04f) } };
        return Once((0f, Riding), (0.24f, raised), (0.42f, pulled), (0.58f, raised), (0.76f, pulled), (1.05f, Riding));
    }

    private static AnimationClip WaveGoodbye()
    {
        // Pelvis and spine take 58 of the 135 degrees of turn, and the neck makes up the rest.
        var turned = Riding with
        {
            Hips = new(0f, 1.11f, -0.2f),
            Pelvis = new(16f, -10f, 0f),
            Spine = new(6f, -48f, 0f),
            Look = new(0f, -135f, 0f),
            LeftArm = new(new(0.58f, 1.72f, -0.36f), new(0.6f, 1.1f, -0.4f)),
        };
        var waved = turned with { LeftArm = turned.LeftArm with { End = new(0.36f, 1.88f, -0.34f) } };
        return Once((0f, Riding), (0.26f, turned), (0.42f, waved), (0.58f, turned), (0.74f, waved), (1.05f, Riding));
    }
}
