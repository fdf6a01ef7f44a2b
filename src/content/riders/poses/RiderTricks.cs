/*
 * Holds the key poses of the freestyle tricks, each built from Riding, so whatever a trick leaves
 * out stays in the riding position. RidingAnimations reads All, lowers the hips to allow for the
 * airborne stance and turns the poses into start, air and end clips. Push takes the peak and
 * returns it a little further on. Limb x is measured outward, so a negative x puts a foot across
 * the bike.
 */
using static Veldrun.Content.Racers.RiderPose;

namespace Veldrun.Content.Racers;

/// <summary>
/// A trick: the pose passed through on the way in and out, the pose at full stretch, and one a little beyond it.
/// </summary>
internal sealed record TrickPoses(string Name, RiderPose Through, RiderPose Peak, Func<RiderPose, RiderPose> Push);

/// <summary>The freestyle tricks, by the names that the trick table gives them.</summary>
internal static class RiderTricks
{
    /// <summary>
    /// Only the elbow moves; End and a Free of 0 carry over from Riding, so the hands keep their
    /// grip.
    /// </summary>
    private static readonly Limb ElbowsOut = Riding.RightArm with { Joint = new(0.9f, 1.45f, 0f) };

    /// <summary>
    /// Builds new records at each read. A trick missing here gets no states in the graph, where
    /// Name also serves as the trigger.
    /// </summary>
    public static TrickPoses[] All => [NoHander, CanCan, NacNac, HeelClicker, Cordova, Superman];

    /// <summary>
    /// Arms made without Free get its default of 1, which lets the hands go, while the feet stay
    /// planted as in Riding. Arms can only be set, not read, so Push starts from RightArm; that
    /// speaks for both hands because Peak sets them alike.
    /// </summary>
    private static TrickPoses NoHander => new(
        "No Hander",
        Through: Riding with
        {
            Hips = new(0f, 1.22f, -0.18f),
            Pelvis = new(8f, 0f, 0f),
            Spine = default,
            Arms = new(new(0.5f, 1.5f, 0.15f), new(0.8f, 1.2f, -0.4f)),
        },
        Peak: Riding with
        {
            Hips = new(0f, 1.29f, -0.06f),
            Pelvis = new(-4f, 0f, 0f),
            Spine = new(-20f, 0f, 0f),
            Look = new(-22f, 0f, 0f),
            Arms = new(new(0.7f, 1.88f, -0.24f), new(0.6f, 1.3f, -0.6f)),
        },
        Push: peak => peak with
        {
            Spine = new(-30f, 0f, 0f),
            Look = new(-36f, 0f, 0f),
            Arms = peak.RightArm with { End = new(0.62f, 2f, -0.34f) },
        });

    /// <summary>
    /// Both boots end up on the left: the right ankle goes from 0.205 through 0.12 to -1.08, past
    /// the middle, and the left one out to 1.12.
    /// </summary>
    private static TrickPoses CanCan => new(
        "Can Can",
        Through: Riding with
        {
            Hips = new(-0.05f, 1.3f, -0.22f),
            Pelvis = new(12f, -10f, -12f),
            Spine = new(34f, 8f, 6f),
            RightLeg = new(new(0.12f, 1.12f, 0.14f), new(0.3f, 1.9f, 0.5f)),
            LeftLeg = new(new(0.5f, 0.75f, -0.1f), new(0.5f, 1.2f, 0.7f)),
        },
        Peak: Riding with
        {
            Hips = new(-0.3f, 1.27f, -0.14f),
            Pelvis = new(18f, -12f, -52f),
            Spine = new(22f, 0f, 26f),
            Look = new(5f, -25f, 0f),
            Arms = ElbowsOut,
            RightLeg = new(new(-1.08f, 1.08f, 0.08f), new(-0.5f, 1.7f, 0.7f)),
            LeftLeg = new(new(1.12f, 1.3f, -0.14f), new(0.7f, 1.7f, 0.6f)),
        },
        Push: peak => peak with
        {
            RightLeg = peak.RightLeg with { End = new(-1.13f, 1.25f, 0.08f) },
            LeftLeg = peak.LeftLeg with { End = new(1.13f, 1.55f, -0.14f) },
        });

    /// <summary>
    /// The right leg swings round behind, through z -0.98, before it crosses to x -0.88. The left
    /// leg is not set, so that foot stays on its peg.
    /// </summary>
    private static TrickPoses NacNac => new(
        "Nac Nac",
        Through: Riding with
        {
            Hips = new(-0.1f, 1.26f, -0.32f),
            Pelvis = new(55f, 18f, 0f),
            Spine = new(0f, -8f, 0f),
            RightLeg = new(new(0.2f, 1.3f, -0.98f), new(0.7f, 0.8f, -0.4f)),
        },
        Peak: Riding with
        {
            Hips = new(-0.34f, 1.18f, -0.24f),
            Pelvis = new(50f, 52f, 0f),
            Spine = new(-6f, -30f, 0f),
            Look = new(0f, 50f, 0f),
            RightLeg = new(new(-0.88f, 1.2f, -0.88f), new(-0.2f, 0.6f, -0.6f)),
        },
        Push: peak => peak with
        {
            Look = new(0f, 75f, 0f),
            RightLeg = peak.RightLeg with { End = new(-0.98f, 1.36f, -0.76f) },
        });

    /// <summary>
    /// Push brings the boots together: ankles 0.74 out on each side are 1.48 apart at the peak, and
    /// at 0.08 only 0.16 apart.
    /// </summary>
    private static TrickPoses HeelClicker => new(
        "Heel Clicker",
        Through: Riding with
        {
            Hips = new(0f, 1.3f, -0.2f),
            Pelvis = new(10f, 0f, 0f),
            Spine = new(42f, 0f, 0f),
            Legs = new(new(0.82f, 1.1f, 0f), new(0.7f, 1.8f, 0.3f)),
        },
        Peak: Riding with
        {
            Hips = new(0f, 1.34f, -0.04f),
            Pelvis = new(-12f, 0f, 0f),
            Spine = new(68f, 0f, 0f),
            Look = new(10f, 0f, 0f),
            Arms = Riding.RightArm with { Joint = new(0.3f, 1.2f, -0.6f) },
            Legs = new(new(0.74f, 1.78f, 0.22f), new(0.9f, 2f, -0.4f)),
        },
        Push: peak => peak with
        {
            Legs = new(new(0.08f, 1.92f, 0.46f), new(1.1f, 1.8f, 0f)),
        });

    /// <summary>
    /// Look is independent of the body, so the neck makes up the difference. At the peak, pelvis
    /// and spine pitch -55 and -46, or -101 in all, and a Look of -135 leaves the head -34; pushed,
    /// -117 and -160 leave -43.
    /// </summary>
    private static TrickPoses Cordova => new(
        "Cordova",
        Through: Riding with
        {
            Hips = new(0f, 1.22f, 0.18f),
            Pelvis = new(-35f, 0f, 0f),
            Spine = new(45f, 0f, 0f),
            Arms = ElbowsOut,
            Legs = new(new(0.29f, 0.8f, 0.2f), new(0.35f, 1.3f, 1.1f)),
        },
        Peak: Riding with
        {
            Hips = new(0f, 1.42f, 0.36f),
            Pelvis = new(-55f, 0f, 0f),
            Spine = new(-46f, 0f, 0f),
            Look = new(-135f, 0f, 0f),
            Arms = ElbowsOut,
            Legs = new(new(0.2f, 1.07f, 0.36f), new(0.25f, 1.5f, 1.3f)),
        },
        Push: peak => peak with
        {
            Hips = new(0f, 1.6f, 0.36f),
            Spine = new(-62f, 0f, 0f),
            Look = new(-160f, 0f, 0f),
        });

    /// <summary>
    /// Pelvis 106 and spine -20 pitch the chest to 86, so a Look of 32 bends the neck back by 54
    /// degrees.
    /// </summary>
    private static TrickPoses Superman => new(
        "Superman",
        Through: Riding with
        {
            Hips = new(0f, 1.42f, -0.4f),
            Pelvis = new(66f, 0f, 0f),
            Spine = default,
            Legs = new(new(0.34f, 1.12f, -0.85f), new(0.4f, 0.8f, 0f)),
        },
        Peak: Riding with
        {
            Hips = new(0f, 1.67f, -0.43f),
            Pelvis = new(106f, 0f, 0f),
            Spine = new(-20f, 0f, 0f),
            Look = new(32f, 0f, 0f),
            Arms = ElbowsOut,
            Legs = new(new(0.24f, 1.96f, -1.22f), new(0.2f, 1f, -0.9f)),
        },
        Push: peak => peak with
        {
            Hips = new(0f, 1.74f, -0.4f),
            Pelvis = new(116f, 0f, 0f),
            Look = new(40f, 0f, 0f),
            Legs = peak.RightLeg with { End = new(0.36f, 2.17f, -1.08f) },
        });
}
