/*
 * Runs the start of a game on a pool thread while the constructor, on the caller's thread, plays
 * the opening of the devices.
 */
namespace Veldrun.Engine.Tests;

/// <summary>Opens a pretend window on the calling thread while the game starts on a worker, as a desktop host does.</summary>
internal sealed class WindowedHost : Host
{
    public const int Width = 720;

    public WindowedHost(GameBuild build, HostSettings settings, Action whileOpening)
        : base(build, settings, settings.DataFolder!)
    {
        // Started before the opening, so that the game and whileOpening overlap.
        var starting = StartAside();
        try
        {
            whileOpening();
            // Set before DevicesOpened, because a game that waits for its screen reads the size as
            // soon as it is let go.
            ScreenInfo = new ScreenInfo(Width, 1280);
            DevicesOpened();
        }
        finally
        {
            // Runs also when the opening throws, in which case DevicesOpened was never called.
            FinishStart(starting);
        }
    }

    public override double RealTime => 0;

    public override DateTime UtcNow => DateTime.UnixEpoch;

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Utc;

    public override bool IsOnline => false;

    public override bool HasDisplay => true;

    public override string Clipboard { get; set; } = "";

    public void Frame() => RunFrame(HeadlessHost.FrameSeconds);

    protected override void OpenLink(Uri address)
    {
    }

    protected override Task StartWork(Action work) => Task.Run(work);

    protected override void WriteLog(LogEntry entry)
    {
    }
}
