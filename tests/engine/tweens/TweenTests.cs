/*
 * Plays tweens and sequences on a headless host and compares the values they write to two fields
 * with positions worked out by hand. MoveA builds a linear one-second tween on the first field,
 * and Run advances the host in equal ticks, so a value follows directly from the time elapsed.
 */
namespace Veldrun.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// A sixteenth is exact in binary, so sums of ticks carry no rounding and many results can be
    /// compared exactly.
    /// </summary>
    private const float Tick = 0.0625f;

    private readonly HeadlessHost _host = new();
    private float _a, _b;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOne() =>
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.True(MathF.Abs(ease.Evaluate(0f)) + MathF.Abs(ease.Evaluate(1f) - 1f) < 1e-5f));

    /// <summary>
    /// The first 0.5 of the 1.75 seconds is delay, which leaves a quarter of the second loop: 2
    /// from the start again, 8 - 2 = 6 on the way back, or 8 + 2 = 10 going on. A delay on every
    /// loop would give other values.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2f, 8f)]
    [InlineData(LoopType.Yoyo, 6f, 0f)]
    [InlineData(LoopType.Incremental, 10f, 16f)]
    public void LoopsFollowOneDelay(LoopType type, float inSecondLoop, float atEnd)
    {
        var tween = MoveA(8f).SetDelay(0.5f).SetLoops(2, type);

        Run(1.75f);
        Assert.Equal(inSecondLoop, _a, 3);
        Run(1f);
        Assert.Equal((atEnd, false), (_a, tween.IsActive));
    }

    /// <summary>
    /// The joined tween runs from 0 to 2 seconds, so the callback falls at 2 and the relative move
    /// runs from 2 to 3. At 1.5 the fields hold 4 and 0.75; at 2.5 the move is halfway from 4 to 6.
    /// </summary>
    [Fact]
    public void ASequenceStartsEachStepFromWhereTheLastLeftOffAndRestartsTheSameWay()
    {
        var calls = 0;
        var sequence = Tween.Sequence()
            .Append(MoveA(4f))
            .Join(Tween.To(0f, 1f, 2f, b => _b = b).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(MoveA(2f).SetRelative())
            .SetAutoKill(false);

        for (var round = 1; round <= 2; round++)
        {
            Run(1.5f);
            Assert.Equal((4f, 0.75f, round - 1), (_a, _b, calls));
            Run(1f);
            Assert.Equal((5f, 1f, round), (_a, _b, calls));
            Run(1f);
            sequence.Restart();
            Assert.Equal((0f, 0f), (_a, _b));
        }
    }

    /// <summary>
    /// A loop of 0.3 seconds is 4.8 ticks, so the turn falls inside a tick and the callback at the
    /// very end of a loop could easily be skipped or doubled.
    /// </summary>
    [Fact]
    public void ALoopingSequenceMissesNoStepAtTheTurn()
    {
        var calls = 0;
        Tween.Sequence().AppendInterval(0.3f).AppendCallback(() => calls++).SetLoops(3);
        Run(2f);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void OnlyUnscaledTweensRunInAPause()
    {
        Time.Scale = 0f;
        MoveA(1f);
        Tween.To(0f, 1f, 1f, b => _b = b).Unscaled();
        Run(1f);

        Assert.Equal((0f, 1f), (_a, _b));
    }

    [Fact]
    public void KillingEndsTheTaskAndCompletesOnlyWhenAsked()
    {
        var (target, completions) = (new object(), 0);
        var task = MoveA(8f).SetTarget(target).OnComplete(() => completions++).AsTask();
        Run(0.5f);
        // Halfway, the value stays at 4 and OnComplete is not called, yet the task ends, so a
        // method awaiting it does not hang.
        Tweens.Kill(target);
        Run(1f);
        Assert.Equal((4f, 0, true), (_a, completions, task.IsCompleted));

        // With complete set, the value jumps to its end and OnComplete runs, both before Kill
        // returns.
        MoveA(9f).OnComplete(() => completions++).Kill(complete: true);
        Assert.Equal((9f, 1), (_a, completions));
    }

    [Fact]
    public void ATweenDiesWithItsNodeOrItsFirstFailureAndTheOthersGoOn()
    {
        var node = Node.Create("Doomed");
        var orphan = node.Transform.TweenScale(2f, 1f).SetLoops(Tween.Forever);
        Tween.To(0f, 1f, 1f, _ => throw new InvalidOperationException("broken"));
        MoveA(1f);
        node.Destroy();
        Run(1f);

        // The single error shows that the throwing tween was not run again on later ticks, and the
        // endless one ended only through its node.
        Assert.Equal((false, 1f, 1), (orphan.IsActive, _a, _host.Errors.Count));
    }

    private Tween MoveA(float to) => Tween.To(() => _a, to, 1f, a => _a = a).SetEase(Ease.Linear);

    private void Run(float seconds) => _host.Run(seconds, Tick);
}
