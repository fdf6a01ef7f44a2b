using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

/// <summary>The native window and its OpenGL context. There is one in a process.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfMonitorHeight = 0.89f;
    private const int SmallestWidth = 180, SmallestHeight = 240;
    private const int UsualRefreshRate = 60;
    private const float UsualDpi = 96f;

    /// <summary>GLFW's errors for no OpenGL, too old a one and no pixel format, and Raylib's own words for the same.</summary>
    private static readonly string[] NoContextWarnings =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Cannot load OpenGL"];

    private readonly int _refreshRate;

    public GameWindow(string title, (int Width, int Height)? size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnNativeWarning);

        // Without the last flag Raylib would block in its event loop while minimised, and the game would not hear of it.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        Raylib.InitWindow(size?.Width ?? SmallestWidth, size?.Height ?? SmallestHeight, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        WindowIcon.Show();

        var monitor = Raylib.GetCurrentMonitor();
        _refreshRate = Raylib.GetMonitorRefreshRate(monitor) is > 0 and var rate ? rate : UsualRefreshRate;
        Centre(monitor, size ?? PortraitOn(monitor));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    /// <summary>Pixels for each unit in which the system measures the window and the pointer.</summary>
    public static float PixelScale => (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());

    public ScreenInfo Screen =>
        new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()), UsualDpi * PixelScale, _refreshRate);

    public bool VSync
    {
        get;
        set
        {
            if (value && !field)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else if (!value && field)
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);

            field = value;
        }
    }

    /// <summary>Saves what has been drawn and not yet shown, in the format that the file's extension names.</summary>
    public static void SavePicture(string path)
    {
        var picture = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!saved)
            throw new IOException($"The picture could not be saved to '{path}'.");
    }

    public void Dispose() => Raylib.CloseWindow();

    private static (int Width, int Height) PortraitOn(int monitor)
    {
        // A multiple of 16 keeps the shape exact.
        var height = Math.Max((int)(Raylib.GetMonitorHeight(monitor) * ShareOfMonitorHeight) / 16 * 16, SmallestHeight * 2);
        return (Maths.RoundToInt(height * Camera.FramedAspect), height);
    }

    private static void Centre(int monitor, (int Width, int Height) size)
    {
        var spare = new Vector2(Raylib.GetMonitorWidth(monitor) - size.Width, Raylib.GetMonitorHeight(monitor) - size.Height);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(spare / 2f, Vector2.Zero);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>Raylib goes on into a crash when it gets no window, so the process ends at its first word of that.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNativeWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.Contains("Failed to initialize GLFW") || text.Contains("Failed to get primary monitor"))
            Abandon("Veldrun needs a display to open its window on, and found none.");
        else if (NoContextWarnings.Any(text.Contains))
            Abandon("Veldrun needs OpenGL 3.3, which this graphics driver does not offer.");
        else if (text.StartsWith("SHADER", StringComparison.Ordinal) && text.Contains("error"))
            Console.Error.WriteLine(text);
    }

    private static void Abandon(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(HostRun.Refused);
    }
}
