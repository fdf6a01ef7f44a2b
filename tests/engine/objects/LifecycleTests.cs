/*
 * Checks when components are called back, how nodes carry their children, and that idle frames
 * allocate nothing. Probe components write each callback into one shared diary, so the order of
 * its entries is the order of the calls, across components and nodes. Nothing moves on until the
 * host runs a frame, and destruction also waits for one, so the tests choose the length of each
 * frame with care.
 */
namespace Veldrun.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _diary = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CallbacksComeInTheirOrder()
    {
        var node = Node.Create("Probe");
        node.Add(new Probe("", _diary));
        // Shorter than a fixed step, so the first frame shows no step; the 0.04 of the second
        // brings two.
        _host.Frame(0.001f);
        _diary.Add("|");
        // Only marks the node. It lives through one more whole frame, and is disabled and
        // destroyed at its end.
        node.Destroy();
        Assert.True(node.IsAlive);
        _host.Frame(0.04f);

        Assert.Equal(
            "create enable start frame animate after camera | step step frame animate after camera disable destroy",
            string.Join(' ', _diary));
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void OrderAmongComponentsSurvivesDisablingAndEnabling()
    {
        var node = Node.Create("Racer");
        // Added first but with a higher order, so it must still step last.
        node.Add(new Probe("late ", _diary, order: 1));
        var first = node.Add(new Probe("first ", _diary));
        node.Add(new Probe("second ", _diary));
        _host.Frame();
        first.Enabled = false;
        _host.Frames(3);
        // Enabling again must put it back ahead of the second one, and not at the end of those
        // with equal order.
        first.Enabled = true;
        _diary.Clear();
        // A frame as long as a fixed step, so that steps are sure to be in the diary.
        _host.Frame(Time.FixedDelta);

        Assert.Equal(["first step", "second step", "late step"], _diary.Take(3));
    }

    [Fact]
    public void AComponentMayDeactivateItsNodeWhileBeingCreated()
    {
        var node = new Template(() =>
        {
            var root = new Node("Ragdoll");
            // Switches the whole tree off during the first creation, so the bone is not created
            // until the node is activated. Then everything is created before anything is enabled.
            root.Add(new Probe("a ", _diary) { Creating = self => self.Node.Active = false });
            root.AddChild("Bone").Add(new Probe("b ", _diary));
            return root;
        }).Instantiate();
        Assert.Equal(["a create"], _diary);

        node.Active = true;
        Assert.Equal(["a create", "b create", "a enable", "b enable"], _diary);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var node = Node.Create("Probe");
        node.Add(new Probe { Framing = _ => throw new InvalidOperationException("flat tyre") });
        node.Add(new Probe("", _diary));
        _host.Frame();

        Assert.Contains("frame", _diary);
        // The stack of the throwing lambda carries this test's name, so the single error shows
        // where the fault came from.
        Assert.Contains(nameof(AFailingCallbackIsLoggedAndTheFrameGoesOn), Assert.Single(_host.Errors));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var parent = Node.Create("Parent").Transform;
        parent.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 90f, 0f));
        parent.LocalScale = new Vector3(2f);
        var child = Node.Create("Child");
        child.Transform.Position = new Vector3(5f, 0f, 0f);

        // The parent is turned, moved and doubled in scale, so the child's local pose has to
        // change for its world pose to stay; its local scale becomes a half.
        child.SetParent(parent.Node);
        Near.Equal(new Vector3(5f, 0f, 0f), child.Transform.Position);
        Near.Equal(Vector3.One, child.Transform.WorldScale);
        Near.Equal(Vector3.Forward, child.Transform.Forward);

        parent.Position += Vector3.Up;
        Near.Equal(new Vector3(5f, 1f, 0f), child.Transform.Position);
    }

    [Fact]
    public void AMovedParentCarriesTheChildrenItHasNowAndNoneItHadBefore()
    {
        var (parent, other) = (Node.Create("Parent"), Node.Create("Other"));
        var children = Enumerable.Range(0, 6).Select(i => parent.AddChild($"Child {i}", new Vector3(i, 0f, 0f))).ToList();
        // Reads each world position before the tree changes, so that a remembered position left
        // stale would show up below.
        Assert.All(children, child => Assert.Equal(0f, child.Transform.Position.Y));
        children[0].SetParent(null);
        children[3].SetParent(other);
        children[5].Destroy();
        // Lets the destruction of the last child take effect.
        _host.Frame();
        var kept = new[] { children[1], children[2], children[4] };

        parent.Transform.Position = Vector3.Up;
        other.Transform.Position = Vector3.Down;

        Assert.Equal([1f, 1f, 1f], kept.Select(child => child.Transform.Position.Y));
        // The first child has no parent now and stays at 0; the fourth follows its new parent down
        // to -1.
        Assert.Equal((0f, -1f), (children[0].Transform.Position.Y, children[3].Transform.Position.Y));
        Assert.Equal(kept, parent.Children);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        var node = Node.Create("Busy");
        node.Add(new Rigidbody { IsKinematic = true, Interpolate = true });
        node.Add(new BoxCollider());
        node.Add(new Probe { Stepping = self => self.Require<Rigidbody>().MovePosition(Vector3.Up * MathF.Sin(Time.Now)) });
        Node.Create("Zone").Add(new BoxCollider { IsTrigger = true });
        // Never completes, so it is asked again throughout the run.
        Wait.Until(() => false).Forget();
        using var ticks = Observable.EveryUpdate().Subscribe();
        // A warm-up: code compiled on first use and lists that grow to their size would otherwise
        // be counted.
        _host.Run(10f);

        // Counts this thread only, so the work of other tests does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Run(10f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
