/*
 * Tests the loading of menu backdrops and race locations, above all when the owner goes away
 * before the load is done. `Backdrop` makes references that load in the background and record each
 * node they build in `_built`. The tests advance frames or await `EnvirReady`, then count which
 * nodes are still alive and check that the reference has let go of its asset.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class SceneryLoadingTests : IDisposable
{
    private readonly RaceRules _game = new();
    private readonly List<Node> _built = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// On a new save the next race is in the forest, so Forest wins although listed second; Desert
    /// is taken only when alone, and an empty list shows nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { LevelBiom.Desert, LevelBiom.Forest }, "Forest")]
    [InlineData(new[] { LevelBiom.Desert }, "Desert")]
    [InlineData(new LevelBiom[0], null)]
    public void TheMenuShowsTheNextRacesBiomeOrWhateverThereIs(LevelBiom[] backdrops, string? shown)
    {
        var menu = OpenMenu([.. backdrops.Select(biome => new MenuEnvirData(biome, Backdrop($"{biome}")))]);

        _game.Host.Await(menu.EnvirReady);

        Assert.Equal(shown, menu.Node.Children.SingleOrDefault()?.Name);
    }

    [Fact]
    public void TheMenuOpensEvenIfItsBackdropFails()
    {
        var menu = OpenMenu(new MenuEnvirData(LevelBiom.Forest, new("Broken", () => throw new IOException("No backdrop."))));

        // Must complete despite the exception, which is only logged; otherwise the menu would
        // never open.
        _game.Host.Await(menu.EnvirReady);

        Assert.Contains("No backdrop.", Assert.Single(_game.Host.Errors));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALoadThatOutlivesItsLoaderLeavesNothingBehind(bool destroyedMeanwhile, int standing)
    {
        var location = Backdrop("Valley");
        var loader = Node.Create("Location");
        loader.Add(new LocationLoader { LocationReference = location });
        // Destroyed before the first frame, so whatever the load still delivers has no owner left.
        if (destroyedMeanwhile)
            loader.Destroy();

        _game.Host.Frames(5);

        Assert.Equal(standing, _built.Count(node => node.IsAlive));
        // Null in both cases: the reference must not hold the asset, whether the node stands or
        // not.
        Assert.Null(location.Asset);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AMenuGoneWhileItsBackdropLoadsLeavesNothingBehindAndStillOpens(bool destroyedMeanwhile, int standing)
    {
        var backdrop = Backdrop("Forest");
        var menu = OpenMenu(new MenuEnvirData(LevelBiom.Forest, backdrop));
        if (destroyedMeanwhile)
            menu.Node.Add(new GoesInItsFirstFrame());

        _game.Host.Frames(5);

        // Completed successfully rather than cancelled or failed, so whoever awaits the menu goes
        // on even when it is gone.
        Assert.True(menu.EnvirReady.IsCompletedSuccessfully);
        Assert.Equal(standing, _built.Count(node => node.IsAlive));
        Assert.Null(backdrop.Asset);
    }

    private MainMenuEnvirController OpenMenu(params MenuEnvirData[] backdrops)
    {
        var node = Node.Create("Menu");
        // Added through the container, not directly to the node, so that the controller gets its
        // dependencies.
        return _game.Host.Container.Add(node, new MainMenuEnvirController { MenuEnvirData = backdrops, EnvirRoot = node.Transform });
    }

    private AssetReference<Template> Backdrop(string name) => new(name, () => new Template(() =>
    {
        // Recorded at building time, so a node counts even if it never reaches a parent.
        _built.Add(new Node(name));
        return _built[^1];
    }))
    { InBackground = true };

    /// <summary>Takes its node down in the frame in which the node's loads begin, while they are still on their way.</summary>
    private sealed class GoesInItsFirstFrame : Component
    {
        protected override void OnFrame(float dt) => Node.Destroy();
    }
}
