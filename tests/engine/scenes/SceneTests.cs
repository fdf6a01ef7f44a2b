/*
 * Loads and unloads scenes in a headless host and follows them through a shared diary, to which
 * the installer, consumer, probe and marshal add a word as their step runs, so the list's order is
 * the lifecycle's order. Start builds a game with an empty Menu and a Level that holds those
 * parts, and binds the diary in the project context so that Level's objects receive the same list.
 * The tests pass Start their own bindings, except the warming test, which builds its own host.
 */
namespace Veldrun.Engine.Tests;

public sealed class SceneTests
{
    private readonly List<string> _diary = [];

    [Fact]
    public void APreloadHoldsThenActivationRunsInOrderAndUnloadingLeavesNothing()
    {
        using var host = Start(bind => bind.AllInterfaces<Marshal>().AndSelf());
        var load = Scenes.Load("Level")!;
        load.AllowActivation = false;
        host.Frames(5);
        // A held load waits at 0.9, and the empty diary shows that not even the installer has run.
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, _diary.Count));

        load.AllowActivation = true;
        host.Frame();
        Assert.Equal(["install", "inject", "create", "enable", "initialize", "start"], _diary.Take(6));

        var level = Scenes.Find("Level")!;
        var spawned = level.Container.Resolve<Marshal>().Spawned!;
        // Menu stays the active scene, yet the node that Marshal created in Initialize belongs to
        // Level; that is why unloading Level ends it below.
        Assert.Equal(("Menu", level), (Scenes.Active.Name, spawned.Scene));

        Scenes.Unload(level);
        host.Frame();
        Assert.Equal(["disable", "destroy", "dispose"], _diary.TakeLast(3));
        Assert.False(spawned.IsAlive);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ASceneThatCannotBeInstalledLogsTheCauseAndStaysDormant()
    {
        // Eager makes the factory run during the load, not at a first Resolve, so its exception
        // stops the scene before anything is injected or created.
        using var host = Start(bind => bind.Single<Marshal>(_ => throw new InvalidOperationException("No grid.")).Eager());
        Scenes.Load("Level");
        host.Frames(3);

        Assert.Equal("No grid.", Assert.Single(host.Logs).Exception?.Message);
        Assert.Equal(["install"], _diary);
    }

    [Fact]
    public void BindingsTakeIdsAndArgumentsAndReportWhatIsMissing()
    {
        using var host = Start(bind =>
        {
            bind.Single<Marshal>();
            // The two arguments fill the string parameters in order, and the list between them
            // comes from the container.
            bind.Single<Pair>().WithId(1).WithArguments("front", "rear");
            bind.Single<Pair>().WithId(2);
        });
        Scenes.Load("Level");
        host.Frame();
        var container = Scenes.Find("Level")!.Container;

        // Record equality compares the list by reference, so this also proves that the pair got
        // this very diary.
        Assert.Equal(new Pair("front", _diary, "rear"), container.Resolve<Pair>(1));
        // What Level's installer binds stays out of reach of the host's container.
        Assert.Null(host.Container.TryResolve<Marshal>());
        Assert.Contains("Pair needs", Assert.Throws<InvalidOperationException>(() => container.Resolve<Pair>(2)).Message);
    }

    [Fact]
    public void AWarmStartedAheadIsDoneOnceAndItsLoadKeepsTheUsualPace()
    {
        // Counts how often each scene's Warm callback runs.
        Dictionary<string, int> warms = new() { ["Track"] = 0, ["Garage"] = 0 };
        using var host = new HeadlessHost(new GameBuild
        {
            Scenes =
            [
                new SceneRecipe("Menu", _ => { }),
                .. warms.Keys.Select(name => new SceneRecipe(name, _ => { }) { Warm = () => warms[name]++ }),
            ],
        });

        // Names match whatever their case, so these two calls warm one scene once; an unknown name
        // and null do nothing.
        Scenes.WarmAhead("track");
        Scenes.WarmAhead("Track");
        Scenes.WarmAhead("Nowhere");
        Scenes.WarmAhead(null);
        Assert.Equal((1, 0), (warms["Track"], warms["Garage"]));
        host.Frames(3);

        // The same frames as a cold load, so that what follows a load happens when it always did.
        Assert.Equal(FramesToLoad("Garage"), FramesToLoad("Track"));
        // Track's load did not warm it a second time, while Garage, not warmed ahead, was warmed
        // by its own load.
        Assert.Equal((1, 1), (warms["Track"], warms["Garage"]));
        Assert.Empty(host.Errors);

        int FramesToLoad(string name)
        {
            var (load, frames) = (Scenes.Load(name)!, 0);
            for (; !load.IsDone; frames++)
                host.Frame();

            return frames;
        }
    }

    /// <summary>
    /// The install callback runs inside Level's installer, just after "install" is logged. It must
    /// bind a Marshal, because Consumer asks for one.
    /// </summary>
    private HeadlessHost Start(Action<Binder> install) => new(new GameBuild
    {
        ProjectContext = new Template<Installer>(() => new Node("Project").Add(new Installer(bind => bind.Instance(_diary)))),
        Scenes =
        [
            new SceneRecipe("Menu", _ => { }),
            new SceneRecipe("Level", scene =>
            {
                var root = scene.Add("Root");
                root.Add(new Consumer());
                root.Add(new Probe("", _diary));
                root.Add(new Installer(bind =>
                {
                    _diary.Add("install");
                    install(bind);
                }));
            }),
        ],
    });

    private sealed record Pair(string First, List<string> Diary, string Second);

    private sealed class Installer(Action<Binder> install) : Component, IInstaller
    {
        public void Install(Binder bind) => install(bind);
    }

    /// <summary>
    /// Its injection comes before the probe's "create" in the diary, which shows that dependencies
    /// arrive before components wake.
    /// </summary>
    private sealed class Consumer : Component
    {
        public void InjectDependencies(List<string> diary, Marshal marshal) => diary.Add("inject");
    }

    /// <summary>
    /// Initialize and Dispose are reached through the interfaces, hence the AllInterfaces binding
    /// in the test that follows the whole lifecycle.
    /// </summary>
    private sealed class Marshal(List<string> diary) : IInitializable, IDisposable
    {
        public Node? Spawned { get; private set; }

        public void Initialize()
        {
            diary.Add("initialize");
            Spawned = Node.Create("Racers");
        }

        public void Dispose() => diary.Add("dispose");
    }
}
