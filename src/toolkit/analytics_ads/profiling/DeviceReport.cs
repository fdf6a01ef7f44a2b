/*
 * Builds the comment lines that PerformanceLogger writes under the CSV header when logging starts;
 * its summary file reuses the application and device lines alone. Values are read afresh at each
 * call, so the screen and quality lines hold what was set at that moment, and the logger notes
 * later changes separately.
 */
namespace Core.Profiling;

/// <summary>The comment lines that say what a log was recorded on.</summary>
internal static class DeviceReport
{
    public static string ApplicationLine => $"# Application: {App.Name} v{App.Version}";

    public static string DeviceLine => $"# Device: {Device.Info.Model}";

    public static string[] Lines()
    {
        var (device, display) = (Device.Info, DisplaySettings.Current);
        return
        [
            ApplicationLine,
            $"# Engine: {typeof(App).Assembly.GetName().Version} on .NET {Environment.Version}",
            DeviceLine,
            $"# OS: {device.OperatingSystem}",
            $"# GPU: {device.GraphicsName}",
            $"# VRAM: {device.GraphicsMemoryMb} MB",
            $"# SystemRAM: {device.SystemMemoryMb} MB",
            $"# CPU: {device.Processor} ({device.ProcessorCount} cores)",
            $"# Screen: {display.Width}x{display.Height} @ {Screen.RefreshRate}Hz",
            $"# QualityLevel: {display.QualityLevel} ({display.QualityName})",
            $"# TargetFrameRate: {display.TargetFps}",
            $"# VSync: {display.VSync}",
        ];
    }
}
