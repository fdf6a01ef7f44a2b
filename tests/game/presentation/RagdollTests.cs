/*
 * Checks the rider's ragdoll in a ring race without bots, from launch to getting back on. Two
 * tests call ActivateRagdoll themselves with chosen settings, to pin down the launch velocity and
 * the roll along the track. The last lets FailState start it and checks the drawn skeleton for as
 * long as the ragdoll is active.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class RagdollTests
{
    /// <summary>
    /// The ragdoll's node is inactive until a crash, so an ordinary search would not find it.
    /// </summary>
    private static CharacterRagdoll RagdollOf(RingRace race) =>
        race.Player.FindInChildren<CharacterRagdoll>(includeInactive: true)!;

    private static IReadOnlyDictionary<string, Transform> RidingPose(RingRace race) =>
        race.Player.FindInChildren<DriveBonesContainer>()!.DriveBones;

    [Fact]
    public void EveryBodyIsLaunchedFromTheRidersPoseAndTheHeadHardest()
    {
        using var race = RingRace.Started(new() { Bots = 0 });
        var (ragdoll, pose) = (RagdollOf(race), RidingPose(race));
        var settings = new VehicleRagdollStateSettingsSO
        {
            RagdollBaseForce = 50f,
            RagdollUpwardMultiplier = 0.75f,
            RagdollHeadForceMultiplier = 2f,
            RagdollForceRandomization = 0f,
        };

        ragdoll.ActivateRagdoll(pose, tangent: Vector3.Zero, settings, track: null, splineT: 0f);

        Assert.All(ragdoll.FindAllInChildren<Rigidbody>(), body =>
        {
            // Forward 1 and up 0.75 make the direction (0, 0.6, 0.8), and a speed of 5 along it
            // gives (0, 3, 4). With a zero tangent the launch has to fall back to forward, and
            // with no randomization it can be compared exactly.
            var expected = new Vector3(0f, 3f, 4f) * (body.Name == "Head" ? 2f : 1f);
            Assert.InRange(Vector3.Distance(expected, body.Velocity), 0f, 0.001f);
            Assert.InRange(Vector3.Distance(pose[body.Name].Position, body.Position), 0f, 0.001f);
        });
    }

    [Fact]
    public void ARollFindsTheTrackAndCarriesTheRiderAlongIt()
    {
        using var race = RingRace.Started(new() { Bots = 0 });
        var (ragdoll, track) = (RagdollOf(race), Scenes.FindFirst<SplineContainer>()!);
        RingRace.Move(race.Player.VehicleController, track.Spline.Length / 4f - 60f);
        race.Host.Frames(3);
        var start = race.Player.Transform.Pose;

        // The tangent given points across the track and splineT is -1, so the roll must find its
        // own place and direction on the spline. Following the tangent would take the rider to
        // negative X.
        ragdoll.ActivateRagdoll(
            RidingPose(race), start.Rotation * Vector3.Left, new() { RagdollBaseForce = 0f, RagdollRollDuration = 0f }, track,
            splineT: -1f);
        race.Host.Run(4f);

        var rolled = start.InverseTransformPoint(ragdoll.GetPelvisWorldPosition());
        Assert.InRange(rolled.Z, 40f, 58f);
        Assert.InRange(rolled.X, 0f, 8f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AThrownRiderHoldsTogetherAboveTheGroundAndGetsBackOn(int seed)
    {
        using var race = RingRace.Started(new() { Bots = 0, Seed = seed });
        var (ragdoll, skin) = (RagdollOf(race), race.Player.FindInChildren<CharacterSkinView>()!);
        // A bone's distance from its parent is its length, which a body coming apart would change.
        // The first bone is left out of the checks.
        var bones = skin.SnappedBones.Values.Skip(1).Select(bone => bone.Transform).ToList();
        race.Host.Pointer.Press(Screen.Size / 2f);

        // The second crash shows that the first has left nothing behind. Lengths are measured anew
        // from the riding pose before each.
        for (var crash = 0; crash < 2; crash++)
        {
            race.Host.Run(3f);
            var lengths = bones.ConvertAll(bone => bone.LocalPosition.Length());
            race.Player.StateMachine.TransitionTo<FailState>();
            race.Host.RunUntil(() => ragdoll.Node.Active);
            // The assertions sit inside the condition so that they are made while the rider
            // tumbles, not just once he has come to rest.
            race.Host.RunUntil(() =>
            {
                Assert.All(bones, (bone, i) => Assert.Equal(lengths[i], bone.LocalPosition.Length(), 0.12f));
                Assert.All(bones, bone => Assert.InRange(bone.Position.Y, -0.2f, 8f));
                Assert.True(ragdoll.GetPelvisWorldPosition().Y > 0f);
                return !ragdoll.Node.Active;
            });
        }

        race.Host.Frame();
        Assert.Same(race.Player.Node, ragdoll.Node.Parent);
        Assert.InRange(Vector3.Distance(RidingPose(race)["Head"].Position,
            skin.SnappedBones["Head"].Transform.Position), 0f, 0.01f);
    }
}
