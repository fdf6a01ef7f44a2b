/*
 * Throws a racer off its bike and checks how it comes back, or that it does not. The constructor
 * leaves a player riding at top speed with the throttle held, and a test then crashes it through
 * its body or switches its state machine directly. RidersOff tells whether the rider is off the
 * bike: 1 while thrown, and 0 again after a return.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class EjectionTests : IDisposable
{
    private readonly ProvingGround _ground = new();
    private readonly TestRacer _player;

    public EjectionTests()
    {
        _player = _ground.AddPlayer();
        _ground.GetUpToSpeed(_player);
    }

    public void Dispose() => _ground.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void ACrashThrowsTheBikeAndBringsItBack(float respawnOffset)
    {
        var (started, ended) = (_ground.Record<PlayerCrashStartedSignal>(), _ground.Record<PlayerCrashEndedSignal>());
        var (tuning, crashedAt) = (MishapTuning.Crash, _player.Meters);
        // With the throttle released the bike stands where it is put back, so its position can be
        // checked a second later.
        _ground.Host.Pointer.Release();
        Crash(respawnOffset);
        Assert.Equal((1, 0, 1), (started.Count, ended.Count, _player.RidersOff));

        _ground.Run(2f * Step);
        // The force acts as an impulse, so dividing it by the mass gives the speed.
        Assert.Equal(tuning.ForwardForce / MishapTuning.BikeMass, _player.Body.Rb.Velocity.Z, 0.01f);

        var rest = 2f * Step + tuning.RagdollDuration + tuning.PostResetDelay;
        Assert.Equal(rest, _ground.RunUntil<NormalState>(_player), 2.5f * Step);
        Assert.Equal((1, 1, 0), (started.Count, ended.Count, _player.RidersOff));
        Assert.False(_player.Suspension.IsSuspensionActive);

        _ground.Run(1f);
        // An offset is counted from the point of impact, 2 m ahead of the bike, so 12 puts it 14 m
        // further on. With 0 it returns to where it was when hit.
        var expected = respawnOffset > 0f ? crashedAt + 2f + respawnOffset : crashedAt;
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0.5f, expected), _player.Position), 0.05f);
        Assert.True(_player.Suspension.IsSuspensionActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Step)]
    [InlineData(1f)]
    public void ARacerThatFinishesWhileThrownStaysFinished(float secondsThrown)
    {
        var crashedAt = _player.Meters;
        // A return that still ran would place the racer some 200 m ahead, far beyond the range
        // allowed below.
        Crash(respawnOffset: 200f);
        _ground.Run(secondsThrown);

        _player.Machine.TransitionTo<FinishState>();
        _ground.Run(6f);
        Assert.IsType<FinishState>(_player.State);
        Assert.Equal(0, _player.RidersOff);
        Assert.True(_player.Body.Rb.IsKinematic);
        Assert.InRange(_player.Position.Z, crashedAt - 1f, crashedAt + 35f);
    }

    [Fact]
    public void TheWayBackFromWhereTheBikeLandedTouchesNothing()
    {
        // Lies across the whole track 5 m ahead, so a bike brought back from beyond it would set
        // it off if the way back counted as movement.
        _ground.Lay(new JumpTrigger { TriggerSize = new Vector3(17f, 9f, 2f) }, _player.Meters + 5f);
        _ground.Host.Pointer.Release();
        Crash(respawnOffset: 0f);
        _ground.RunUntil<NormalState>(_player);

        _ground.Run(0.2f);
        Assert.IsType<NormalState>(_player.State);
    }

    [Fact]
    public void ARacerDestroyedWhileThrownIsLeftAlone()
    {
        Crash(respawnOffset: 12f);
        _ground.Run(0.1f);
        _player.Node.Destroy();

        _ground.Run(6f);
        // A return would have put the rider back and the count at 0.
        Assert.Equal(1, _player.RidersOff);
    }

    [Theory]
    [InlineData(nameof(CrashState))]
    [InlineData(nameof(SmashState))]
    [InlineData(nameof(FailState))]
    [InlineData(nameof(FallState))]
    [InlineData(nameof(IdleState))]
    [InlineData(nameof(FinishState))]
    public void ARacerThatIsNotRidingCannotBeThrown(string state)
    {
        var machine = _player.Machine;
        Action enter = state switch
        {
            nameof(CrashState) => machine.TransitionTo<CrashState>,
            nameof(SmashState) => machine.TransitionTo<SmashState>,
            nameof(FailState) => machine.TransitionTo<FailState>,
            nameof(FallState) => machine.TransitionTo<FallState>,
            nameof(IdleState) => machine.TransitionTo<IdleState>,
            _ => machine.TransitionTo<FinishState>,
        };
        enter();

        // Three attempts, each of which the current state must refuse. A second throw accepted on
        // top of CrashState or FailState could take the count to 2.
        machine.TransitionTo<FailState>();
        machine.TransitionTo<SmashState>();
        Crash(respawnOffset: 0f);
        Assert.Equal(state, machine.CurrentStateName);
        Assert.InRange(_player.RidersOff, 0, 1);
    }

    [Fact]
    public void AFailedTrickThrowsTheRiderWithoutCountingAsACrash()
    {
        var crashes = _ground.Record<PlayerCrashStartedSignal>();
        _player.Machine.TransitionTo<FailState>();
        Assert.Equal(1, _player.RidersOff);

        _ground.RunUntil<NormalState>(_player);
        Assert.Equal((0, 0), (_player.RidersOff, crashes.Count));
    }

    [Fact]
    public void ListenersSeeTheNextStateBeforeItIsEnteredAndMayRedirectIt()
    {
        List<string> changes = [];
        _player.Machine.OnStateChanged += (previous, next) =>
        {
            // Recorded before the nested transition, so the list keeps the order of events.
            changes.Add($"{previous!.GetType().Name}>{_player.Machine.CurrentStateName}");
            if (next is FailState)
                _player.Machine.TransitionTo<FinishState>();
        };

        // Switching to the state it is already in raises no event, so the list is still empty
        // after this.
        _player.Machine.TransitionTo<NormalState>();
        _player.Machine.TransitionTo<FailState>();
        Assert.Equal(["NormalState>FailState", "FailState>FinishState"], changes);
        // FailState on its own throws the rider, so 0 shows that the redirect took effect before
        // it was entered.
        Assert.Equal(0, _player.RidersOff);
    }

    private void Crash(float respawnOffset) =>
        _player.Body.TriggerCrash(Vector3.Forward, new Vector3(1f, 0f, _player.Meters + 2f), respawnOffset);
}
