using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

/// <summary>Waits out what is left of each frame, serving the devices meanwhile so that input gets true stamps.</summary>
internal sealed class FramePacer(Host host, Action serveDevices)
{
    private const int MinimisedFrameRate = 20;

    /// <summary>A sleep can overrun by about this many seconds, so the last stretch is not slept through.</summary>
    private const double SleepOverrun = 0.0015;

    /// <summary>
    /// A display that paces frames itself must never find one late, so they are let go a little early. The wait is then only
    /// for drivers that ignore vertical sync.
    /// </summary>
    private const double ShareUnderVSync = 0.97;

    private double _frameStart = host.RealTime;

    /// <summary>A game that asks for the display's own rate gets it without tearing, whether or not it asked for that.</summary>
    public static bool FollowsDisplay => App.VSync || App.TargetFrameRate == Screen.RefreshRate;

    private static double Interval
    {
        get
        {
            if (App.IsPaused)
                return 1.0 / MinimisedFrameRate;

            var rate = App.TargetFrameRate > 0 ? App.TargetFrameRate : Screen.RefreshRate;
            return (FollowsDisplay ? ShareUnderVSync : 1.0) / rate;
        }
    }

    /// <summary>Returns the seconds since the last frame began.</summary>
    public float WaitForNextFrame()
    {
        var due = _frameStart + Interval;
        while (due - host.RealTime > SleepOverrun)
        {
            serveDevices();
            Thread.Sleep(1);
        }

        while (host.RealTime < due)
            Thread.Yield();

        serveDevices();
        var previous = _frameStart;
        _frameStart = host.RealTime;
        return (float)(_frameStart - previous);
    }
}
