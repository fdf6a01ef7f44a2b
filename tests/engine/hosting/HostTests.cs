/*
 * Runs whole hosts against a temporary data folder of the test's own, and checks what the game
 * meets at their edges: preferences on disk, memory warnings, refused launches, links, web
 * requests and threads. Most tests open a HeadlessHost and then work through the static App, Prefs
 * and Web. Disposing of a host quits its game, so a test that needs a second launch closes the
 * first one before it. The folder is deleted after each test.
 */
using System.Net;
using System.Net.Sockets;

namespace Veldrun.Engine.Tests;

public sealed class HostTests : IDisposable
{
    private readonly HostSettings _settings = new() { DataFolder = Directory.CreateTempSubdirectory("veldrun-").FullName };

    private string PrefsPath => Path.Combine(_settings.DataFolder!, Prefs.FileName);

    public void Dispose() => Directory.Delete(_settings.DataFolder!, recursive: true);

    [Fact]
    public void PreferencesWrittenByQuitHooksSurvive()
    {
        // The hook runs as the using block disposes of the host, so its write comes at the very
        // end of the launch.
        using (new HeadlessHost(settings: _settings))
            App.Quitting += () => Prefs.SetString("left", "2026-01-05T12:00:00Z");

        // The value is stored as a string, so asking for an int under the same key gives the
        // fallback, 7.
        using (new HeadlessHost(settings: _settings))
            Assert.Equal(("2026-01-05T12:00:00Z", 7), (Prefs.GetString("left"), Prefs.GetInt("left", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\":{\"a\":1,")]
    [InlineData("[{\"Ints\":{\"a\":1}}]")]
    public void DamagedPreferencesAreKeptAside(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var host = new HeadlessHost(settings: _settings);

        Assert.False(Prefs.Has("a"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad"));
    }

    [Fact]
    public void LowMemoryIsToldWithinASecondOfTheLoadReachingTheHighMarkAndOnlyAgainAfterItFell()
    {
        using var host = new HeadlessHost(settings: _settings);
        var told = 0;
        App.LowMemory += () => told++;
        // The second number is the high mark. A mark of 0 means it is unknown, so a load of 12
        // against it must tell nothing.
        var (low, high, unknown) = (new MemoryLoad(6, 9), new MemoryLoad(9, 9), new MemoryLoad(12, 0));

        // Select is lazy: the loads are run one by one, in order, when ToList is called in the
        // assertion. The count is reset for each, so the second high in a row gives 0, and the
        // high after a low gives 1 again.
        var toldInEach = new[] { low, high, high, low, high, unknown }.Select(load =>
        {
            (told, host.Memory) = (0, load);
            // A little over a second, so that a check made once a second falls within every run.
            host.Run(1.1f);
            return told;
        });

        Assert.Equal([0, 1, 0, 0, 1, 0], toldInEach.ToList());
    }

    [Fact]
    public void AnUnknownSceneOrAnUnwritableFolderRefusesToLaunch()
    {
        // A file now stands where the second launch wants a parent folder, so that folder cannot
        // be created.
        File.WriteAllText(PrefsPath, "");

        Assert.Throws<LaunchException>(() => new HeadlessHost(settings: _settings with { Scene = "Moon" }));
        Assert.Throws<LaunchException>(() => new HeadlessHost(settings: _settings with { DataFolder = Path.Combine(PrefsPath, "below") }));
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/www", false)]
    public void OnlyWebLinksAreOpened(string address, bool opened)
    {
        using var host = new HeadlessHost(settings: _settings);
        App.OpenLink(address);
        Assert.Equal(opened, host.OpenedLinks.Count == 1);
    }

    [Fact]
    public void AServerThatNeverAnswersEndsInAConnectionError()
    {
        // The listener never accepts, but the system still completes the connection for it. The
        // request therefore connects and waits for an answer until its one second runs out.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var host = new HeadlessHost(settings: _settings);

        var request = Web.Get($"http://{server.LocalEndpoint}/", timeoutSeconds: 1f);
        host.Await(request.Completion);

        Assert.Equal((WebResult.ConnectionError, "Request timeout"), (request.Result, request.Error));
    }

    [Fact]
    public void AGameStartedWhileTheWindowOpensWaitsForItsSizeAndThenRunsOnTheWindowsThread()
    {
        using var building = new ManualResetEventSlim();
        var widthSeen = 0;
        var build = new GameBuild { Scenes = [new SceneRecipe("First", _ => MeasureScreen())] };
        // The window's opening is held until the scene's recipe runs on the worker. The recipe
        // thus asks for the width before there is one, and must wait for 720 rather than read an
        // unset size.
        using var host = new WindowedHost(build, _settings, whileOpening: building.Wait);

        // Keeps the continuation from running inside SetResult on the waker's thread.
        var woken = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumedOn = 0;
        Resume().Forget();
        var waker = new Thread(woken.SetResult);
        waker.Start();
        // Joined before the frame, so that the task is already complete when the only frame runs.
        waker.Join();
        host.Frame();

        Assert.Equal((WindowedHost.Width, Environment.CurrentManagedThreadId), (widthSeen, resumedOn));

        void MeasureScreen()
        {
            building.Set();
            widthSeen = Screen.Width;
        }

        async Task Resume()
        {
            await woken.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }
}
