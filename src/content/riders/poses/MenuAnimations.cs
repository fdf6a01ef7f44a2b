/*
 * Supplies the animator graph for the menu's rider, with clips keyed from poses that all derive
 * from Seated. Leave fades the rider out with the fist going up, and Return starts from that
 * raised fist, still invisible. GarageToRace ends both Leave and Get set, but by different routes:
 * the first goes through Return, the second straight to Idle.
 */
using static CharacterSkin.MainMenuCharacterAnimatorController;
using static Veldrun.Content.Racers.RiderClips;
using static Veldrun.Content.Racers.RiderPose;

namespace Veldrun.Content.Racers;

/// <summary>The menu's rider: waiting astride the parked bike, leaving it to the mechanics, and getting set for a race.</summary>
internal static class MenuAnimations
{
    /// <summary>Just past the camera, so that the peak and the chin bar show in profile.</summary>
    private static readonly Vector3 AtPlayer = new(7f, 22f, 6f);

    private static readonly AnimatedProperty Opacity =
        AnimatedProperty.Of<PlayerSkinFade>(fade => fade.FadeAlpha, (fade, alpha) => fade.SetFadeAlpha(alpha));

    /// <summary>
    /// The left arm overrides the joint alone, so that hand keeps its riding place, while the right
    /// arm and leg are placed afresh.
    /// </summary>
    private static readonly RiderPose Seated = Riding with
    {
        Hips = new(0.06f, 1.035f, -0.1f),
        Pelvis = new(4f, 8f, -3f),
        Spine = new(8f, 16f, 8f),
        Look = AtPlayer,
        LeftArm = Riding.LeftArm with { Joint = new(0.7f, 1f, -0.2f) },
        RightArm = new(new(0.29f, 1.09f, -0.07f), new(0.9f, 1.25f, -0.45f)),
        RightLeg = new(new(0.37f, 0.185f, 0.02f), new(0.6f, 0.7f, 0.7f), Free: 0f, Angles: new(16f, 22f, 7f)),
    };

    private static readonly RiderPose FistRaised = Seated with
    {
        Spine = new(4f, 22f, 8f),
        RightArm = new(new(0.48f, 1.58f, 0.04f), new(0.6f, 1f, -0.2f)),
    };

    /// <summary>
    /// Return holds the raised fist until 0.5, and opacity is back at 1 by 0.4, so the arm comes
    /// down only once the rider is fully visible.
    /// </summary>
    public static AnimatorGraph Graph { get; } = new AnimatorGraph()
        .State("Idle", Idle())
        .State("Leave", Once((0f, Seated), (0.4f, FistRaised)).Value("", Opacity, (0f, 1f), (0.35f, 0f)))
        .State("Return", Once((0f, FistRaised), (0.5f, FistRaised), (1f, Seated)).Value("", Opacity, (0f, 0f), (0.4f, 1f)))
        .State("Get set", GetSet())
        .FromAnyState("Leave", 0.15f, When.Trigger(RaceToGarage))
        .FromAnyState("Get set", 0.45f, When.Trigger(RaceToMatchMaking))
        .Transition("Leave", "Return", 0.1f, When.Trigger(GarageToRace))
        .Transition("Get set", "Idle", 0.45f, When.Trigger(GarageToRace))
        .Transition("Return", "Idle", 0.2f, When.Finished);

    private static AnimationClip Idle()
    {
        var breathedIn = Seated with { Spine = new(4f, 17f, 8f), Look = AtPlayer + new Vector3(-3f, 2f, 0f) };
        var bothHands = Seated with
        {
            Pelvis = new(8f, 2f, -3f),
            Spine = new(16f, 2f, 6f),
            Look = new(0f, -8f, 5f),
            RightArm = Riding.RightArm with { Joint = new(0.8f, 1.05f, -0.2f) },
        };
        // Built on bothHands, so the right hand keeps its place while the rider looks down.
        var checkingBike = bothHands with { Spine = new(22f, 6f, 0f), Look = new(34f, 24f, 0f) };
        var fistUp = FistRaised with { RightArm = FistRaised.RightArm with { End = new(0.46f, 1.7f, 0.02f) } };
        // The first and last keys are both Seated, so the stretch from 14 to the end at 16 is at
        // rest and the loop joins without a jump. The fist pumps twice on the way, between 1.58
        // and 1.7.
        return Loop(16f,
            (0f, Seated), (1.6f, breathedIn), (3.2f, Seated), (4.6f, breathedIn),
            (5.5f, bothHands), (7f, bothHands with { Look = new(-3f, -24f, 5f) }),
            (8f, checkingBike), (9.2f, checkingBike with { Look = new(30f, 34f, 0f) }),
            (10.2f, Seated), (11.6f, breathedIn),
            (12.2f, fistUp), (12.5f, FistRaised), (12.8f, fistUp), (13.2f, FistRaised), (14f, Seated));
    }

    private static AnimationClip GetSet()
    {
        var set = Seated with
        {
            Pelvis = new(18f, 0f, -3f),
            Spine = new(22f, 0f, 6f),
            Look = new(2f, 0f, 5f),
            Arms = Riding.RightArm with { Joint = new(0.85f, 1.2f, -0.15f) },
        };
        // The lean takes 0.3 of the 0.9 cycle and leaves 0.6 for the way back, a quick dip and a
        // slower rise.
        return Loop(0.9f, (0f, set), (0.3f, set with { Spine = new(28f, 0f, 6f), Look = new(7f, 0f, 5f) }));
    }
}
