/*
 * Follows a nitro burst from key press to end through the racer's nitro state and the signals on
 * the bus. The constructor starts recording end signals and waits for NormalState, so each test
 * begins with a standing racer that may fire. PressKey then drives the tests, one press per step.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class NitroTests : IDisposable
{
    private readonly ProvingGround _ground = new();
    private readonly TestRacer _player;
    private readonly List<NitroDeactivatedSignal> _ends;

    public NitroTests()
    {
        _player = _ground.AddPlayer();
        _ends = _ground.Record<NitroDeactivatedSignal>();
        _ground.RunUntil<NormalState>(_player);
    }

    public void Dispose() => _ground.Dispose();

    [Fact]
    public void ABurstDrivesFlatOutWithoutThrottleUntilTheTankIsEmpty()
    {
        var starts = _ground.Record<NitroActivatedSignal>();
        // The tank starts half full, so a full-tank duration of 4 s leaves 2 s of burst.
        _player.Nitro.SetFuelDuration(4f);
        PressKey();
        Assert.Equal(0.5f, Assert.Single(starts).FuelNormalizedOnActivate);

        // With the step inside PressKey this makes 0.2 s, and 30 m/s at 150 m/s². A second later
        // the speed is held at 40 · 1.25 = 50.
        _ground.Run(0.18f);
        Assert.Equal(150f * 0.2f, _player.Body.CurrentSpeed, 0.01f);
        _ground.Run(1f);
        Assert.Equal(TopSpeed * NitroFactor, _player.Body.CurrentSpeed);

        _ground.Run(1f);
        var end = Assert.Single(_ends);
        Assert.Equal((NitroDeactivateReason.FuelEmpty, 0f), (end.Reason, end.FuelRemainingNormalized));
        Assert.Equal(2f, end.DurationActive, 1.5f * Step);

        // Fuel is added in percent, and 14.9 is too little to start on.
        _player.Nitro.AddFuel(14.9f);
        PressKey();
        Assert.False(_player.Nitro.IsActive);
    }

    [Fact]
    public void ASecondPressCancelsAndAThirdStartsAgainAtOnce()
    {
        PressKey();
        PressKey();
        Assert.Equal(NitroDeactivateReason.UserCancel, Assert.Single(_ends).Reason);

        PressKey();
        Assert.True(_player.Nitro.IsActive);
    }

    [Fact]
    public void BeingThrownEndsTheBurstAndBlocksTheButtonUntilTheRiderIsBack()
    {
        PressKey();
        _player.Machine.TransitionTo<FailState>();
        // This press must neither start a burst nor send a second end signal.
        PressKey();
        Assert.Equal(NitroDeactivateReason.ForcedSystem, Assert.Single(_ends).Reason);
        Assert.False(_player.Nitro.IsActive);

        _ground.RunUntil<NormalState>(_player);
        Assert.True(_player.Nitro.CanActivate);
    }

    [Fact]
    public void TheKeyIsThePlayersAloneAndWaitsForItsLesson()
    {
        var bot = _ground.AddBot(Grid + 50f);
        // The gate is static and not part of this ground, so the test opens it again itself.
        FirstRaceTutorialNitroGate.SetAllowPlayerNitro(false);
        PressKey();
        Assert.False(_player.Nitro.IsActive);

        FirstRaceTutorialNitroGate.SetAllowPlayerNitro(true);
        PressKey();
        Assert.Equal((true, false), (_player.Nitro.IsActive, bot.Nitro.IsActive));
    }

    private void PressKey()
    {
        _ground.Host.Keyboard.Tap(Key.N);
        // The tap takes effect when a frame runs; without this step two presses would fall into
        // the same frame.
        _ground.Run(Step);
    }
}
