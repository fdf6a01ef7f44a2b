using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>What the game asks of the operating system.</summary>
internal static class Machine
{
    private const int BytesPerMegabyte = 1024 * 1024;

    public static string UserDataFolder(string game) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        game);

    /// <summary>Where the machine keeps what only makes a game start faster, apart from any player's saves.</summary>
    public static string CacheFolder(string game)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(UserDataFolder(game), "Cache");

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var caches = OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } folder ? folder
            : Path.Combine(home, ".cache");
        return Path.Combine(caches, game);
    }

    /// <summary>Needs the window to be open, to name the graphics driver.</summary>
    public static DeviceInfo Describe() => new()
    {
        OperatingSystem = RuntimeInformation.OSDescription,
        Language = CultureInfo.CurrentUICulture.Parent is { Name.Length: > 0 } language ? language.EnglishName : "English",
        Country = CultureInfo.CurrentUICulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "",
        Processor = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        SystemMemoryMb = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
        GraphicsName = GraphicsDriver.Name,
        GraphicsApi = "OpenGL 3.3",

        // OpenGL has no portable way to ask.
        GraphicsMemoryMb = 0,
        ShaderLevel = 40,
    };

    /// <summary>The address is handed over as one argument, so no shell ever reads it.</summary>
    public static void OpenInBrowser(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[App] No browser could be started for {address}: {exception.Message}");
        }
    }
}
