/*
 * Feeds scripted pointer and key events to a racer's input and checks the raw and smoothed
 * steering, the taps and the touch state. The later tests go through the shipped racer as well, to
 * see what a drag does to its lane and when it starts a drift. Pointer speeds are meant in
 * millimetres per second, so pixels are converted at 96 to the inch.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class SteeringInputTests : IDisposable
{
    private const float PixelsPerMm = 96f / 25.4f;

    private readonly ProvingGround _ground = new();

    private ScriptedPointer Pointer => _ground.Host.Pointer;

    public void Dispose() => _ground.Dispose();

    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(12f, 0.5f)]
    [InlineData(-12f, -0.5f)]
    [InlineData(90f, 1f)]
    public void SteerFollowsThePointersSpeedAndDecaysWhenItRests(float mmPerSecond, float steer)
    {
        var input = _ground.AddPlayer().Input;
        Pointer.Press();
        _ground.Run(Step);

        // Smoothing has a time constant of 0.1 s, so 0.2 s of dragging reaches 1 - e⁻² = 86% of
        // the raw value: 0.43 for a steer of 0.5.
        _ground.Drag(mmPerSecond * PixelsPerMm, 0.2f);
        Assert.Equal(steer, input.RawInput, 0.001f);
        Assert.Equal(steer * (1f - MathF.Exp(-2f)), input.SmoothInput, 0.001f);

        // The raw value outlives the movement by at least 0.04 s, yet the smoothed one decays from
        // the moment the pointer rests: 0.1 s in all leaves e⁻¹ of it, 0.16 for 0.5.
        _ground.Run(0.04f);
        Assert.Equal(steer, input.RawInput, 0.001f);
        _ground.Run(0.06f);
        Assert.Equal(steer * (1f - MathF.Exp(-2f)) * MathF.Exp(-1f), input.SmoothInput, 0.001f);
    }

    [Fact]
    public void QuickPressesPairUpIntoDoubleTaps()
    {
        var input = _ground.AddPlayer().Input;
        var heard = "";
        input.OnTap += () => heard += "t";
        input.OnDoubleTap += () => heard += "D";

        // The second click makes a pair and is heard as a tap and then a double tap. The third is
        // just as quick, but the pair is used up; the fourth comes 0.4 s later, too late for one.
        foreach (var pause in new[] { 0.2f, 0.2f, 0.4f, 0.2f })
        {
            Pointer.Click();
            _ground.Run(pause);
        }

        Assert.Equal("ttDtt", heard);
    }

    [Fact]
    public void TheKeyboardReachesOnlyTheRawValue()
    {
        var input = _ground.AddPlayer().Input;
        _ground.Host.Keyboard.Press(Key.A);
        _ground.Run(0.2f);
        Assert.Equal((-1f, 0f), (input.RawInput, input.SmoothInput));
    }

    [Fact]
    public void SuppressionIgnoresEverythingButTheRelease()
    {
        var input = _ground.AddPlayer().Input;
        Pointer.Press();
        _ground.Drag(300f, 0.2f);

        FirstRaceTutorialInputSuppression.SetActive(true);
        _ground.Drag(300f, Step);
        Assert.Equal((0f, true), (input.SmoothInput, input.IsTouching));

        // The release gets through and the new press does not, so the touch ends.
        Pointer.Release();
        Pointer.Press();
        _ground.Run(Step);
        Assert.False(input.IsTouching);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AGentleDragChangesLaneAlikeAtAnyFrameRate(int framesPerSecond)
    {
        var player = _ground.AddPlayer(shipped: true);
        _ground.LayDriftZone(150f, 400f, DriftSide.Right);
        _ground.GetUpToSpeed(player);
        _ground.RunUntil<DriftPrepareState>(player);

        // 150 px/s is 39.7 mm/s: less the dead zone, 0.29 of the full 125 mm/s, and so 2.9 m/s.
        _ground.Drag(150f, 1f, 1f / framesPerSecond);
        // Smoothing delays the movement at both ends; the extra second lets the rest of it arrive,
        // so one second at 2.9 m/s makes 2.9 m.
        _ground.Run(1f);
        Assert.Equal(2.9f, player.Position.X, 0.25f);
        Assert.IsType<DriftPrepareState>(player.State);
    }

    [Fact]
    public void ARestingHandDoesNothingAndABriskDragDrifts()
    {
        var player = _ground.AddPlayer(shipped: true);
        _ground.LayDriftZone(150f, 400f, DriftSide.Right);
        _ground.GetUpToSpeed(player);
        _ground.RunUntil<DriftPrepareState>(player);

        // Two pixels to and fro in each step are 26 mm/s, but the directions cancel out.
        for (var tremor = 0; tremor < 50; tremor++)
            _ground.Drag((tremor % 2 == 0 ? 2f : -2f) / Step, Step);
        Assert.Equal(0f, player.Position.X, 0.1f);
        Assert.IsType<DriftPrepareState>(player.State);

        // Three frames at 132 mm/s, above full deflection.
        _ground.Drag(500f, 0.06f);
        Assert.IsType<DriftState>(player.State);
    }
}
