/*
 * Covers small rules around subscriptions and paywalls: the command queue, the default bundle
 * version, the catalogue's editing checks and the fallback from a downloaded template. The tests
 * do not build on each other; they share only the started toolkit, which is made anew and disposed
 * for each.
 */
using Tamo.TamoToolKit.Runtime.RemoteSubTool;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class SubscriptionCatalogTests : IDisposable
{
    private readonly TestToolkit _toolkit = TestToolkit.Started();

    [Fact]
    public void Queued_commands_run_one_at_a_time_and_clearing_drops_only_the_waiting_ones()
    {
        var queue = new CommandQueue();
        var log = new List<string>();
        var completions = new List<Action>();
        // A command here logs its start and stores its completion without calling it, so the test
        // decides when it ends. Completions are kept in starting order: index 0 belongs to "a" and
        // 1 to "b".
        Action<Action> Command(string name) => complete =>
        {
            log.Add(name);
            completions.Add(complete);
        };

        queue.TryExecuteCommand(Command("a"));
        queue.TryExecuteCommand(Command("b"));
        queue.TryExecuteCommand(Command("c"));
        Assert.Equal(["a"], log);
        completions[0]();
        Assert.Equal(["a", "b"], log);

        // At this point "b" is running and "c" waits. Clear drops "c" and also frees the queue, so
        // "d" starts at once although "b" has not completed.
        queue.Clear();
        queue.TryExecuteCommand(Command("d"));
        Assert.Equal(["a", "b", "d"], log);

        // The cleared command's completion still moves the queue on: it finds nothing waiting and goes idle,
        // so the next command starts although "d" has not finished.
        completions[1]();
        Assert.False(queue.IsExecuting);
        queue.TryExecuteCommand(Command("e"));
        Assert.Equal(["a", "b", "d", "e"], log);
    }

    [Theory]
    [InlineData("", "1.0.0")]
    [InlineData(null, "1.0.0")]
    [InlineData("2.1.0", "2.1.0")]
    public void A_paywall_bundle_without_a_version_is_the_first_one(string? version, string expected) =>
        Assert.Equal(expected, new PrefabBundle { Version = version! }.Version);

    [Fact]
    public void The_editing_checks_find_repeated_ids_and_blank_skus()
    {
        SubscriptionCatalog Of(params (string Id, string Sku)[] entries) =>
            new() { Subscriptions = [.. entries.Select(entry => new SubscriptionData { Id = entry.Id, Sku = entry.Sku })] };

        Assert.True(Of(("a", "x"), ("b", "y")).ValidateSubscriptionDublicateIds());
        Assert.False(Of(("a", "x"), ("a", "y")).ValidateSubscriptionDublicateIds());
        // Two spaces are not an empty string, so the check has to look for white space and not
        // only at the length.
        Assert.False(Of(("a", "x"), ("b", "  ")).ValidateFieldsFullness());
    }

    [Fact]
    public void A_downloaded_template_that_is_no_paywall_gives_way_to_our_own()
    {
        // The builder returns a Marker, which is no SubscriptionView; the bundle below picks this
        // builder through its "kind" field.
        BundleAssetKinds.Register("plain", _ => new Node("Plain").Add(new Marker()));
        // The factory throws, so the test would fail if choosing between the templates built one.
        var ours = new Template<SubscriptionView>(() => throw new InvalidOperationException());
        var view = new SubscriptionViewData("main", null, ours, null);
        var bundle = ContentBundle.TryRead(
            """{"format":"veldrun-bundle","assets":[{"name":"P","kind":"plain","data":{}}]}"""u8, out _)!;

        view.SetRemotePrefab(bundle.LoadAsset("P"));
        Assert.Same(ours, view.ViewPrefab);
        view.SetRemotePrefab(null);
        Assert.Same(ours, view.ViewPrefab);
    }

    public void Dispose() => _toolkit.Dispose();

    private sealed class Marker : Component;
}
