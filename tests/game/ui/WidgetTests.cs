/*
 * Checks tween components and the radial handle on a single node in a bare headless host. A test
 * adds the component, runs the host for a known time and reads the node, so the expected values
 * follow from elapsed time. MoveUp is the shared tween, one unit up in one second from where the
 * node starts, and tests vary it through with expressions.
 */
namespace Veldrun.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _node = Node.Create("Widget");

    public void Dispose() => _host.Dispose();

    private TweenSettings MoveUp => new()
    {
        Animation = AnimationType.LocalMove, TransformValue = _node.Transform, Vector3Value = Vector3.Up, Duration = 1f,
        IsRelative = true,
    };

    private float Height => _node.Transform.LocalPosition.Y;

    [Theory]
    [InlineData(OnDisableBehaviour.Nothing, OnEnableBehaviour.Restart, 0f)]
    [InlineData(OnDisableBehaviour.Pause, OnEnableBehaviour.Unpause, 0.5f)]
    [InlineData(OnDisableBehaviour.Kill, OnEnableBehaviour.Restart, 0.25f)]
    [InlineData(OnDisableBehaviour.Complete, OnEnableBehaviour.Restart, 1f)]
    public void ATweenComponentFollowsItsNodeOffAndOn(OnDisableBehaviour off, OnEnableBehaviour on, float height)
    {
        // The tween is a quarter of the way up when the node goes off, as 0.5 s of the 0.75 s are
        // delay. Unpausing adds the last 0.25 s and gives 0.5, a restart rewinds to 0 and is still
        // in its delay, a killed tween stays at 0.25 and a completed one at 1.
        _node.Add(
            new TweenAnimation { Settings = MoveUp with { Delay = 0.5f }, Behaviour = new() { OnDisable = off, OnEnable = on } });
        _host.Run(0.75f);
        _node.Active = false;
        _host.Run(0.25f);
        _node.Active = true;
        _host.Run(0.25f);

        Assert.Equal(height, Height, 3);
    }

    [Fact]
    public void ASequenceJoinsParallelElementsAndAnUnsetEaseReadsTheCurve()
    {
        var grow =
            MoveUp with { Animation = AnimationType.Scale, IsParallel = true, Ease = Ease.Unset, Curve = Curve.Constant(1f) };
        _node.Add(new TweenSequence { Tweens = [MoveUp, grow, MoveUp] });

        _host.Run(0.5f);
        Assert.Equal(2f, _node.Transform.LocalScale.Y);
        // At 1.5 s the second move is half done. Had the scaling not run beside the first move, it
        // would fill this second and the height would be 1.
        _host.Run(1f);
        Assert.Equal(1.5f, Height, 3);

        _node.Add(new TweenSequence { Tweens = [MoveUp] });
        Assert.Contains("less than 2 tweens", Assert.Single(_host.Errors));
    }

    [Fact]
    public void AnAnimationOnDemandWaitsAndCanBeRestartedByItsIdAgainAndAgain()
    {
        _node.Add(new TweenAnimation
        {
            OnDemand = true, Id = "2",
            Settings = MoveUp with { Animation = AnimationType.LocalJump, FloatValue = 2f }
        });
        _host.Run(1f);
        Assert.Equal(0f, Height);

        for (var round = 0; round < 2; round++)
        {
            Tweens.Restart("2");
            _host.Run(0.5f);
            // Half of the rise of 1 plus the jump of 2. The second round matches only if the
            // restart returns the node to its start; otherwise it would read 3.5.
            Assert.Equal(2.5f, Height, 2);
            _host.Run(1f);
        }
    }

    [Fact]
    public void ARadialHandleRidesTheFillBurstsOnceInAWindowAndShowsWhenFull()
    {
        var ring = _node.AddRect("Ring").Add(new Image { FillMethod = FillMethod.Radial360, FillOrigin = 1, FillAmount = 0f });
        // A life of 9 s outlasts the test, so Count is the total of bursts so far.
        var burst = _node.AddRect("Burst").Add(new UiParticles { Sprite = Theme.Pill, Burst = 1, Life = (9f, 9f) });
        var (handle, full) = (_node.AddChild("Handle"), _node.AddChild("Full").Hidden());
        var knob = handle.AddChild("Knob");
        handle.Add(
            new RadialHandle { TargetImage = ring, BurstParticles = [burst], FullFillObject = full, MinFillThreshold = 0.1f });
        Assert.False(knob.Active);

        FillTo(0.5f);
        Assert.Equal((true, 1), (knob.Active, burst.Count));
        Assert.Equal(90f, handle.Transform.LocalEulerAngles.Z, 2);

        FillTo(0.998f);
        Assert.Equal((false, 1), (full.Active, burst.Count));
        // Lets the burst window pass; the fill one frame after the first burst added none.
        _host.Run(0.5f);
        FillTo(0.999f);
        Assert.Equal((true, 2), (full.Active, burst.Count));

        void FillTo(float amount)
        {
            ring.FillAmount = amount;
            _host.Frame();
        }
    }
}
