/*
 * Plays small state graphs and solves constraints on a headless host, then reads the result back
 * from the transforms. A Root carries an Arm that rests at X 1, and Slide makes clips that move it
 * elsewhere, so its X tells which state is shown. Tests change a parameter, target or bone,
 * advance the host with Run or Frames, and then assert. The limb tests share the leg that Limb
 * builds.
 */
namespace Veldrun.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the host exists before the first node is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Node _root = Node.Create("Root");
    private readonly Transform _arm;

    public AnimatorTests() => _arm = _root.AddChild("Arm", new Vector3(1f, 0f, 0f)).Transform;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The clip finds its node by the name Arm and lasts one second. With equal ends, as in
    /// Slide(4f, 4f), it holds the arm still.
    /// </summary>
    private static AnimationClip Slide(float from, float to) =>
        new AnimationClip().Position("Arm", (0f, new Vector3(from, 0f, 0f)), (1f, new Vector3(to, 0f, 0f)));

    [Fact]
    public void ATriggerWaitsForItsStateAndIsUsedUpOnce()
    {
        var animator = _root.Add(new Animator
        {
            Graph = new AnimatorGraph().State("Idle").State("Wave", Slide(4f, 4f))
                .Transition("Idle", "Wave", 0f, When.Trigger("Go"))
                .Transition("Wave", "Idle", 0f, When.Finished),
        });

        animator.SetTrigger("Go");
        _host.Run(0.5f);
        // No way out of Wave asks for Go, so the trigger is kept. The first Wave ends after about
        // one second, Idle then uses the trigger, and 1.5 seconds in the second Wave is about half
        // played.
        animator.SetTrigger("Go");
        _host.Run(1f);
        Assert.Equal(("Wave", 4f), (animator.CurrentState, _arm.LocalPosition.X));

        // The second Wave ends with no trigger left, so Idle stays and, having no clip, shows the
        // arm at its rest.
        _host.Run(1f);
        Assert.Equal(("Idle", 1f), (animator.CurrentState, _arm.LocalPosition.X));
    }

    [Fact]
    public void AWayThatStayedShutOpensWhenAParameterOrTheStateChanges()
    {
        var animator = _root.Add(new Animator
        {
            Graph = new AnimatorGraph().State("Idle").State("Wave", Slide(4f, 4f)).State("Bow", Slide(7f, 7f))
                .Transition("Idle", "Wave", 0f, When.Is("Up", true))
                .Transition("Wave", "Bow", 0f, When.Is("Up", false))
                .FromAnyState("Idle", 0f, When.Trigger("Again")),
        });
        _host.Frames(3);
        // Setting a parameter is not enough by itself: the way out of Idle asks for true and stays
        // shut.
        animator.SetBool("Up", false);
        _host.Frames(1);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetBool("Up", true);
        _host.Frames(1);
        Assert.Equal("Wave", animator.CurrentState);

        // Back in the state it left, where its way stands open again.
        animator.Play("Idle");
        _host.Frames(1);
        Assert.Equal("Wave", animator.CurrentState);

        animator.SetBool("Up", false);
        // Two ways out of Wave are now open. The one to Bow was added first and wins without using
        // up Again, which then takes Bow to Idle one frame later.
        animator.SetTrigger("Again");
        _host.Frames(1);
        Assert.Equal("Bow", animator.CurrentState);
        _host.Frames(1);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void ATransitionAddedWhilePlayingIsTakenInItsOrder()
    {
        var graph = new AnimatorGraph().State("Idle").State("Wave", Slide(4f, 4f)).State("Bow", Slide(7f, 7f));
        var animator = _root.Add(new Animator { Graph = graph });
        _host.Frames(2);

        // Both ways wait for the same trigger while Idle is already playing. The one to Bow was
        // added first, so it must win over the one from any state.
        graph.Transition("Idle", "Bow", 0f, When.Trigger("Go")).FromAnyState("Wave", 0f, When.Trigger("Go"));
        animator.SetTrigger("Go");
        _host.Frames(1);
        Assert.Equal(("Bow", 7f), (animator.CurrentState, _arm.LocalPosition.X));
    }

    [Fact]
    public void AFadeThatInterruptsAnotherStartsFromWhatWasShown()
    {
        var animator = _root.Add(new Animator { Graph = new AnimatorGraph().State("Idle").State("Out", Slide(9f, 9f)) });
        _host.Frames(1);
        animator.CrossFade("Out", 0.4f);
        _host.Run(0.2f);
        // Idle holds the arm at 1 and Out at 9, so half of the fade shows about 5.
        var halfway = _arm.LocalPosition.X;

        animator.CrossFade("Idle", 0.4f);
        _host.Frames(1);

        Assert.InRange(halfway, 4f, 6f);
        // One frame into the fade back, the arm may have moved only a little from where it was.
        // Starting from the full Out pose would put it near 9, and dropping the old fade would put
        // it at 1.
        Assert.InRange(_arm.LocalPosition.X, halfway - 0.1f, halfway);
    }

    [Fact]
    public void AScrubbedStateFollowsItsParameterAndAllocatesNothing()
    {
        // Progress takes the place of time: 0.5 on a slide from 0 to 8 holds the arm at 4, however
        // long the host runs.
        var animator = _root.Add(new Animator { Graph = new AnimatorGraph().State("Trick", Slide(0f, 8f), "Progress") });
        animator.SetFloat("Progress", 0.5f);
        _host.Run(2f);
        Assert.Equal(4f, _arm.LocalPosition.X, 3);

        // The two seconds already run let one-time allocations happen first, so these five frames
        // are held to exactly none on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetFloat("Progress", 1f);
        _host.Frames(5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(8f, _arm.LocalPosition.X);
    }

    /// <summary>
    /// Two bones of one metre span 2 times the scale. At scale 2 the leg spans 4 and reaches 3.5,
    /// while at scale 1 a target at 5 leaves the ankle at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.2f, 1.2f)]
    [InlineData(2f, 3.5f, 3.5f)]
    [InlineData(1f, 5f, 2f)]
    public void ALimbReachesAsFarAsItCanWithItsJointTowardsTheHint(float scale, float distance, float reached)
    {
        var (hip, knee, ankle) = Limb(_root.AddChild("Target", Vector3.Forward * distance).Transform, Vector3.Right);
        hip.Transform.LocalScale = new Vector3(scale);

        _host.Frames(1);

        Assert.InRange(Vector3.Distance(ankle.Transform.Position, Vector3.Forward * reached), 0f, 0.005f);
        // The hint lies towards +X. The check is strict even at full stretch, where the leg must
        // keep a trace of bend, for which the tolerance above leaves room.
        Assert.True(knee.Transform.Position.X > 0f);
        Assert.True(hip.Transform.Forward.X > 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ATipTurnsWithItsTargetAsFarAsItIsNotFree(float freedom)
    {
        var target = _root.AddChild("Target", new Vector3(0.3f, -1.2f, 0.8f)).Transform;
        target.Rotation = Quaternion.Euler(30f, 50f, 0f);
        var (_, knee, ankle) = Limb(target, Vector3.Forward, freedom);
        var rest = ankle.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 20f);

        _host.Frames(1);

        // Held is the target's rotation, which the tip takes at freedom 0. Free is the rotation it
        // has at freedom 1, when it keeps its local rest under the solved knee.
        var (held, free) = (target.Rotation, knee.Transform.Rotation * rest);
        // The two angles add up to the whole one between held and free, so the tip must lie on the
        // shortest turn between them, and at freedom 0.5 exactly halfway.
        Assert.Equal(freedom * Quaternion.Angle(held, free), Quaternion.Angle(held, ankle.Transform.Rotation), 0.05f);
        Assert.Equal((1f - freedom) * Quaternion.Angle(held, free), Quaternion.Angle(free, ankle.Transform.Rotation), 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void ABlendHoldsItsNodeBetweenTwoOthersByItsWeight(float weight)
    {
        var from = _root.AddChild("Grip", new Vector3(1f, 2f, 0f)).Transform;
        var to = _root.AddChild("Free", new Vector3(5f, 2f, 4f)).Transform;
        (from.Rotation, to.Rotation) = (Quaternion.Euler(0f, 30f, 0f), Quaternion.Euler(40f, -20f, 10f));
        var hand = _root.AddChild("Hand").Transform;
        hand.Node.Add(new BlendConstraint { From = from, To = to, Weight = weight });

        _host.Frames(1);

        // Between (1, 2, 0) and (5, 2, 4), a weight of 0.25 gives (2, 2, 1), and the hand has made
        // a quarter of the turn.
        Near.Equal(Vector3.Lerp(from.Position, to.Position, weight), hand.Position);
        Assert.Equal(weight * Quaternion.Angle(from.Rotation, to.Rotation), Quaternion.Angle(from.Rotation, hand.Rotation), 0.05f);
    }

    [Fact]
    public void ALimbWhoseBonesAreRefittedStillReachesItsTarget()
    {
        var target = _root.AddChild("Target", Vector3.Forward * 1.2f).Transform;
        var (_, knee, ankle) = Limb(target, Vector3.Right);
        // Solves once with the straight bones, so that lengths kept from this frame would show as
        // a miss after the refit.
        _host.Frames(1);

        (knee.Transform.LocalPosition, ankle.Transform.LocalPosition) = (new Vector3(0.3f, -1f, 0.2f), new Vector3(-0.2f, -0.9f, 0.4f));
        // The new bones are about 1.06 and 1.00 long and the target is about 1.22 from the hip, so
        // it is within reach.
        target.Position = new Vector3(0.2f, -0.5f, 1.1f);
        _host.Frames(1);

        Assert.InRange(Vector3.Distance(ankle.Transform.Position, target.Position), 0f, 0.005f);
    }

    /// <summary>A hip, knee and ankle a metre apart, straight down, solved towards the target with the knee towards the hint.</summary>
    private (Node Hip, Node Knee, Node Ankle) Limb(Transform target, Vector3 hint, float tipFreedom = 0f)
    {
        var hip = _root.AddChild("Hip");
        var knee = hip.AddChild("Knee", Vector3.Down);
        var ankle = knee.AddChild("Ankle", Vector3.Down);
        _root.Add(new TwoBoneIk
        {
            Root = hip.Transform,
            Mid = knee.Transform,
            Tip = ankle.Transform,
            Target = target,
            Hint = _root.AddChild("Hint", hint).Transform,
            TipFreedom = tipFreedom,
        });
        return (hip, knee, ankle);
    }
}
