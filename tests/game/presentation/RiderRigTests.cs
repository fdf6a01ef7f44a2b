/*
 * Checks that the drawn rider fits the vehicle, through a lap, every trick and a kick, and that
 * the rig's stances and targets behave. Positions are read from the skin's bones, so the whole
 * chain of rig, animator and skin is tested as it is seen. All tests work on the player of _race,
 * which is started anew for each test case and disposed after it. Those on the rig itself step
 * frames between changing it and reading it, as targets are moved by the frame.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class RiderRigTests : IDisposable
{
    private const float ToleranceMetres = 0.02f;

    /// <summary>
    /// The drift zone gives the lap a place to take the DriftRight stance that it has to show.
    /// </summary>
    private readonly RingRace _race =
        RingRace.Started(new() { Bots = 0, Furnish = scene => RingRace.AddDriftZone(scene, 150f, 300f) });

    private RigController Rig => _race.Player.FindInChildren<RigController>()!;

    public void Dispose() => _race.Dispose();

    private Vector3 Drawn(string bone) => _race.Player.FindInChildren<CharacterSkinView>()!.SnappedBones[bone].Transform.Position;

    /// <summary>
    /// In the racer's own space the travel along the track drops out, so limb positions from
    /// different frames can be compared.
    /// </summary>
    private Vector3 OnBike(string bone) => _race.Player.Transform.InverseTransformPoint(Drawn(bone));

    private void AssertHandsOnGrips(string when)
    {
        // The constraints are taken in order, left grip first and right grip second.
        var grips = _race.Player.FindInChildren<WheelVisualRotator>()!.HandleConstraints;
        var gap = MathF.Max(Vector3.Distance(Drawn("LeftHand"), grips[0].Position),
            Vector3.Distance(Drawn("RightHand"), grips[1].Position));
        Assert.True(gap < ToleranceMetres, $"A hand is {gap} m off its grip in {when}.");
    }

    [Theory]
    [InlineData(VehicleType.MOTORCYCLE)]
    [InlineData(VehicleType.ATV)]
    public void HandsStayOnTheGripsThroughALap(VehicleType vehicle)
    {
        _race.Player.Require<VehicleBridge>().SwitchToVehicle(vehicle);
        // Ample fuel, so that the lap shows the Nitro stance too.
        _race.Player.VehicleController.Nitro!.AddFuel(1000f);
        _race.Host.Frame();
        HashSet<RigStateType> stances = [];

        new TestRider(_race.Game, isSkilled: true).RideToFinish(() =>
        {
            stances.Add(Rig.CurrentStateType);
            AssertHandsOnGrips($"{Rig.CurrentStateType}");
        });

        // Guards the lap itself: one that stayed in the Normal stance would pass the grip checks
        // without having tested the others.
        Assert.Superset(new HashSet<RigStateType> { RigStateType.Normal, RigStateType.DriftRight, RigStateType.Nitro }, stances);
    }

    [Fact]
    public void EveryTrickLeavesTheRidingPoseAndComesBackToIt()
    {
        var animator = _race.Player.FindInChildren<Animator>()!;
        _race.Host.Run(3f);
        // The rig is put into the airborne stance and then switched off, so that from here on the
        // animator alone moves the limbs.
        Rig.ForceState(RigStateType.Airborne, instant: true);
        Rig.Enabled = false;
        _race.Host.Frame();
        string[] limbs = ["RightHand", "RightFoot"];
        var riding = limbs.Select(OnBike).ToArray();
        // The larger of the distances that the hand and the foot have moved from the riding pose;
        // one of them is enough to show a trick.
        float Stretch() => limbs.Select(OnBike).Zip(riding, Vector3.Distance).Max();

        foreach (var trick in TrickTuning.Settings.TrickDefinitions.Select(setup => setup.TrickName))
        {
            animator.SetTrigger(trick);
            // Each stage has its own progress parameter, run from 0 to 1 in eleven steps while
            // TrickStageIndex selects the stage.
            foreach (var (stage, progress) in ((string[])["AnimProgressStart", "AnimProgressTransit", "AnimProgressEnd"]).Index())
            {
                animator.SetInteger("TrickStageIndex", stage);
                for (var tenth = 0; tenth <= 10; tenth++)
                {
                    animator.SetFloat(progress, tenth / 10f);
                    _race.Host.Frames(2);
                    // This trick takes the hands off the grips, so the check would fail on it
                    // rightly posed.
                    if (trick != "No Hander")
                        AssertHandsOnGrips($"{trick}, {progress} {tenth / 10f}");
                }
                // Stage 2 leads back to the riding pose and may end with no stretch. The two
                // before it must end with a limb more than 0.5 m away.
                Assert.True(stage == 2 || Stretch() > 0.5f, $"{trick} does not show.");
            }

            animator.SetInteger("TrickStageIndex", 3);
            _race.Host.Run(0.3f);
            Assert.InRange(Stretch(), 0f, ToleranceMetres * 2f);
        }
    }

    [Theory]
    [InlineData(KickSide.Left, "LeftFoot", -1f)]
    [InlineData(KickSide.Right, "RightFoot", 1f)]
    public void AKickIsAtFullStretchWhenItHits(KickSide side, string foot, float sign)
    {
        _race.Player.Require<PlayerKickAnimator>().PlayKick(side);
        _race.Host.Run(MishapTuning.Kick.HitMomentDelay);

        // Left is negative X, so the sign turns both kicks into one outward distance.
        Assert.InRange(OnBike(foot).X * sign, 0.9f, 1.3f);
    }

    [Fact]
    public void WithNoWeightTheRigRestsAndAForcedStanceLastsOneFrame()
    {
        _race.Host.Run(3f);
        var pelvis = Rig.Targets[0].Target!;
        // Unbinding returns the targets to rest, which is the place to read the values that the
        // stances are offset from.
        Rig.Unbind();
        var rest = pelvis.LocalPosition;
        var restTurns = Rig.Targets.Select(config => config.Target!.LocalRotation).ToList();
        Rig.Bind(_race.Player.Require<VehicleBridge>());

        // With instant the pose is applied within the call, as no frame runs before the
        // assertions. The turn expected is the rest rotation followed by the stance's offset.
        Rig.ForceState(RigStateType.Nitro, instant: true);
        Assert.NotEqual(rest, pelvis.LocalPosition);
        Assert.All(Rig.Targets.Zip(restTurns), pair => Assert.True(Quaternion.Angle(
            pair.First.Target!.LocalRotation, pair.Second * Quaternion.Euler(pair.First.GetSettings(RigStateType.Nitro)!.BaseRotationOffset)) < 0.01f));

        // A negative weight must count as none: the pelvis is exactly at rest, not pushed the
        // other way. The same frame ends the forced stance.
        Rig.MasterWeight = -1f;
        _race.Host.Frame();
        Assert.Equal((RigStateType.Normal, rest), (Rig.CurrentStateType, pelvis.LocalPosition));
    }

    [Fact]
    public void ATargetAddedWhileRidingFollowsTheStanceAndOneRemovedIsLeftWhereItWas()
    {
        _race.Host.Run(1f);
        var extra = Node.Create("Extra").Transform;
        // The high smoothing speed lets the target arrive within the three frames.
        var lifted = new RigTargetSettingsSO { BasePositionOffset = Vector3.Up, BaseOffsetSmoothSpeed = 1000f };
        Rig.AddTarget(new RigTargetConfig { Target = extra, StateMappings = [new(Rig.CurrentStateType, lifted)] });
        _race.Host.Frames(3);
        Assert.InRange(Vector3.Distance(Vector3.Up, extra.LocalPosition), 0f, 0.01f);

        Rig.RemoveTarget(extra);
        // Moved away from its offset, the node would be pulled up again if the rig still drove it.
        extra.LocalPosition = Vector3.Zero;
        _race.Host.Frames(3);
        Assert.Equal(Vector3.Zero, extra.LocalPosition);
    }

    /// <summary>
    /// The rows fit 15 per unit with the scaled input capped at 15, plus the offset of 2: 0.5 gives
    /// 7.5 + 2, and 4 gives 15 + 2. Without the curve the offset takes the input's sign, -15 - 2 =
    /// -17; with it the offset is added as it is, -15 + 2 = -13.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 9.5f)]
    [InlineData(4f, false, 17f)]
    [InlineData(-4f, false, -17f)]
    [InlineData(-4f, true, -13f)]
    public void AModifierScalesItsInputWithinItsLimit(float input, bool useCurve, float expected) =>
        Assert.Equal(new Vector3(0f, 0f, expected), new RigModifier { Offset = 2f, UseCurve = useCurve }.Evaluate(input));
}
