using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>The running application, as game code sees it.</summary>
public static class App
{
    static App() => ProcessState.OnReset(() =>
    {
        (FocusChanged, PauseChanged, Quitting, LowMemory) = (null, null, null, null);
        (IsFocused, IsPaused, IsQuitRequested, TargetFrameRate, VSync) = (true, false, false, -1, true);
    });

    public static event Action<bool>? FocusChanged;

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised before the scenes are destroyed and the preferences are saved.</summary>
    public static event Action? Quitting;

    /// <summary>The machine's memory load has risen to the runtime's high mark; raised again only after it has fallen below.</summary>
    public static event Action? LowMemory;

    public static string Name => Host.Current.Build.Name;

    public static string Version => Host.Current.Build.Version;

    /// <summary>Where saves and caches go. It exists and can be written.</summary>
    public static string DataFolder => Host.Current.DataFolder;

    public static HostSettings Options => Host.Current.Settings;

    public static bool IsOnline => Host.Current.IsOnline;

    /// <summary>False when nothing is ever drawn, so that work done only for the picture can be left out.</summary>
    public static bool HasDisplay => Host.Current.HasDisplay;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Frames per second; zero or less leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool VSync { get; set; } = true;

    public static string Clipboard => Host.Current.Clipboard;

    /// <summary>Opens a web address in the browser. Anything but absolute http or https is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Web.TryParseAddress(address, out var uri))
        {
            Log.Warning($"[App] Not a web address: '{address}'.");
            return false;
        }

        Host.Current.OpenLink(uri);
        return true;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;

        IsFocused = focused;
        if (!focused)
            Input.ReleaseAll();
        Guard.Raise(FocusChanged, focused);
    }

    internal static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Guard.Raise(PauseChanged, paused);
    }

    internal static void RaiseQuitting() => Guard.Raise(Quitting);

    internal static void RaiseLowMemory() => Guard.Raise(LowMemory);
}
