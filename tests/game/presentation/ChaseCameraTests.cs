/*
 * Checks the chase camera on a proving ground instead of in a whole race. Tests that need a racer
 * add one, bind a rig to it through Follow, step the host and then read the camera, its blend
 * target or its shake. The pitch limit, the nitro modifier and the speed widening are plain
 * calculations and are called directly, without a scene.
 */
using Veldrun.Game.Tests.Vehicle;

namespace Veldrun.Game.Tests.Presentation;

public sealed class ChaseCameraTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EachRigKeepsTheRacerInTheLowerMiddleAndLooksIntoTheBend(int variant)
    {
        // A circle with hills keeps the racer both turning and changing height, so the framing is
        // tested against both at once.
        using var ground = new ProvingGround(ProvingGround.Circle(radius: 90f, hills: 4f));
        var player = ground.AddPlayer(shipped: true);
        var rig = Follow(ground, player, variant);
        ground.GetUpToSpeed(player);

        for (var i = 0; i < 600; i++)
        {
            ground.Host.Frame();
            // Dividing by the screen size gives fractions that hold at any resolution. The point
            // lies one unit above the racer's origin, and a Y of 0.25 to 0.5 is the lower half
            // because Y counts upwards.
            var hips = rig.RaceCamera.WorldToScreen(player.Transform.Position + Vector3.Up).AsVector2() / Screen.Size;
            Assert.InRange(hips.X, 0.3f, 0.7f);
            Assert.InRange(hips.Y, 0.25f, 0.5f);
        }

        // Both directions are flattened so that the hills do not count. A positive angle means the
        // camera has turned past the track's tangent into the bend; 0 would be merely looking
        // along it.
        var turn = Vector3.SignedAngle(player.Body.SplineTracker.TangentWorld.Flat, rig.RaceCamera.Transform.Forward.Flat, Vector3.Up);
        Assert.InRange(turn, 1f, 12f);
    }

    [Fact]
    public void ABlendStartsFromWhereTheLastOneHadGotAndAnnouncesOnlyItsEnd()
    {
        using var ground = new ProvingGround();
        var target = Follow(ground, ground.AddPlayer()).CameraSplineTarget;
        ground.Run(0.1f);
        target.SetImmediate(CameraParams.Default);
        List<float> announced = [];
        // Subscribed after SetImmediate, so the list can hold nothing but what the blends
        // announce.
        target.OnParamsChanged += set => announced.Add(set.CameraDistance);

        target.TransitionTo(new CameraParams { CameraDistance = 20f }, duration: 0.4f);
        ground.Run(0.2f);
        Assert.Equal(15f, target.ActiveParams.CameraDistance, 0.01f);

        // Cuts the first blend off at 15, halfway from 10 to 20. Starting from 15, the new one is
        // at 10 halfway to 5; starting from 20 it would be at 12.5.
        target.TransitionTo(new CameraParams { CameraDistance = 5f }, duration: 0.2f);
        ground.Run(0.1f);
        Assert.Equal(10f, target.ActiveParams.CameraDistance, 0.01f);
        Assert.Empty(announced);

        // Runs past the 0.1 s that the second blend has left, so its end is announced. The next
        // blend is so short that it must finish inside the call, as no frame runs before the
        // assertion.
        ground.Run(0.14f);
        target.TransitionTo(new CameraParams { CameraDistance = 7f }, duration: 0.001f);
        Assert.Equal([5f, 7f], announced);
    }

    [Theory]
    [InlineData(-50f, -20f)]
    [InlineData(-10f, -10f)]
    [InlineData(70f, 70f)]
    public void OnlyClimbingIsLimited(float pitch, float expected)
    {
        // A negative pitch looks up, so -50 is held at -20 while 70 downwards passes unchanged.
        // The expected direction keeps the yaw of 40, so the limit must not alter the heading.
        var clamped = TrackLookAhead.ClampUpwardPitch(Quaternion.Euler(pitch, 40f, 0f) * Vector3.Forward, 20f, Vector3.Forward);
        Assert.Equal(0f, Vector3.Distance(Quaternion.Euler(expected, 40f, 0f) * Vector3.Forward, clamped), 0.001f);
    }

    [Fact]
    public void AYawZoneHoldsTheSpinFramingAndLeavingItReturnsToTheLatestVehicleState()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        var camera = Follow(ground, player).CameraStateMachine;
        var ice = ground.LayPatch(new ObstacleYawZone(), 1500f, 1520f);
        ground.GetUpToSpeed(player);

        player.Body.AddYawZone(ice);
        camera.PushOverride(CameraStateType.Spin);
        // The landing comes while the ice still holds the camera, so it must be remembered without
        // being shown. Leaving the zone then has to give Land, the state of now, not the one from
        // before the ice.
        player.Machine.TransitionTo<LandState>();
        Assert.Same(CameraTuning.Spin, camera.SplineTarget!.CurrentSO);

        player.Body.RemoveYawZone(ice);
        Assert.Same(CameraTuning.Land, camera.SplineTarget.CurrentSO);
    }

    [Fact]
    public void NitroNarrowsTheViewExceptInADriftAndSettlesBackToExactlyNothing()
    {
        var nitro = new NitroCameraModifier { Settings = new NitroCameraModifierSO() };
        void Run(CameraStateType state, float seconds) => nitro.UpdateModifier(new(40f, 40f, state, IsNitroActive: true), seconds);

        Run(CameraStateType.Normal, 1f / 6f);
        // A single step of 1/6 s covers 1 - 1/e of the way to -6, about -3.79. That is exponential
        // easing at a rate of 6 per second, which does not depend on the frame length.
        Assert.Equal(-6f * (1f - 1f / MathF.E), nitro.Output.FovOffset, 0.001f);

        Run(CameraStateType.Drift, 1f);
        Assert.True(nitro.IsActive);

        // Exponential easing alone never arrives, so the modifier must snap the remainder to zero
        // for this exact comparison to hold.
        Run(CameraStateType.Drift, 2f);
        Assert.Equal((false, CameraModifierOutput.Zero), (nitro.IsActive, nitro.Output));
    }

    /// <summary>
    /// From a threshold of 0.2, a ratio of 0.6 is halfway to 1 and gives half of the 6 degrees.
    /// With the threshold at 0.9995 hardly any range is left, and the full 6 are given where a
    /// proportional ramp would give 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 0f)]
    [InlineData(0.2f, 0.6f, 3f)]
    [InlineData(0.9995f, 0.9996f, 6f)]
    public void SpeedWidensTheViewFromItsThreshold(float threshold, float ratio, float degrees) =>
        Assert.Equal(degrees, new SpeedCameraModifierSO { MinSpeedRatioThreshold = threshold }.EvaluateFov(ratio), 0.001f);

    [Fact]
    public void TheHighestConditionWithAProfileDrivesTheRumbleAndALandingJoltsOnce()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        var shake = Follow(ground, player).VehicleCameraShake;
        var (noise, jolt, jolts) = (shake.NoiseComponent!, new CameraImpulse(), new List<Vector3>());
        var (weak, strong) = (new NoiseProfile(Vector3.One, Vector3.One, 1f), new NoiseProfile(Vector3.One, Vector3.One, 2f));
        jolt.Emitted += (_, velocity) => jolts.Add(velocity);
        // All three continuous entries match nitro. Priority 2 has no profile and must be passed
        // over, which leaves the strong one at priority 1 to win over the weak one.
        shake.SetProfile(new CameraShakeProfileSO
        {
            ImpulseEntries = [new(ShakeImpulseTrigger.LandEnter, jolt) { ForceScale = 2f }],
            ContinuousEntries =
            [
                new(ShakeContinuousCondition.Nitro, weak),
                new(ShakeContinuousCondition.Nitro, strong) { Priority = 1, AmplitudeGain = 0.5f, FrequencyGain = 3f },
                new(ShakeContinuousCondition.Nitro, null) { Priority = 2 },
            ],
        });
        ground.GetUpToSpeed(player);

        player.Nitro.ForceActivate();
        ground.Run(1f);
        Assert.Equal((strong, 3f), (noise.Profile, noise.FrequencyGain));
        // The amplitude is eased in and so gets a tolerance, while the frequency is compared
        // exactly. After the nitro both must be back at exactly 0 and 1.
        Assert.Equal(0.5f, noise.AmplitudeGain, 0.01f);

        player.Nitro.ForceDeactivate();
        player.Machine.TransitionTo<LandState>();
        ground.Run(1f);
        Assert.Equal((0f, 1f), (noise.AmplitudeGain, noise.FrequencyGain));
        Assert.Equal([Vector3.Down * 2f], jolts);
    }

    /// <summary>
    /// Binds a new rig to one racer. Each part is given its own source: the body for the spline
    /// target and the yaw zone trigger, the vehicle's state machine for the camera states, and the
    /// nitro for the modifiers and the shake.
    /// </summary>
    private static GamePlayCameraVariant Follow(ProvingGround ground, TestRacer player, int variant = 0)
    {
        var rig = ground.Host.Container.Instantiate(CameraRigs.All[variant]);
        rig.CameraSplineTarget.SetVehicle(player.Body);
        rig.CameraStateMachine.Initialize(player.Machine);
        rig.CameraModifierCompositor.Initialize(player.Body, player.Nitro);
        rig.VehicleCameraShake.Initialize(player.Machine, player.Nitro);
        rig.YawZoneCameraStateTrigger.Initialize(player.Body);
        return rig;
    }
}
