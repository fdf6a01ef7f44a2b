using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>Facts about the machine. The defaults describe an ordinary desktop, the same for every headless run.</summary>
public sealed record DeviceInfo
{
    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = "Unknown";

    /// <summary>The English name of the user's language.</summary>
    public string Language { get; init; } = "English";

    /// <summary>The user's region as a two-letter code; empty when unknown.</summary>
    public string Country { get; init; } = "";

    public string Processor { get; init; } = "Unknown";

    public int ProcessorCount { get; init; } = 4;

    public int SystemMemoryMb { get; init; } = 8192;

    public string GraphicsName { get; init; } = "None";

    public string GraphicsApi { get; init; } = "None";

    public int GraphicsMemoryMb { get; init; } = 2048;

    /// <summary>The shader model times ten.</summary>
    public int ShaderLevel { get; init; } = 45;
}

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static DeviceInfo Info => Host.Current.DeviceInfo;
}
