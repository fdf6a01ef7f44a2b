namespace Veldrun.Engine.Hosting;

/// <summary>What the host tells the game about the network.</summary>
public enum NetworkMode
{
    Online,
    Offline,

    /// <summary>Whatever the operating system reports.</summary>
    System,
}

/// <summary>The choices made at launch.</summary>
public sealed record HostSettings
{
    /// <summary>None leaves it to the host: the user's own folder in a window, a temporary one headless.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The scene to launch into, in place of the build's first.</summary>
    public string? Scene { get; init; }

    /// <summary>In pixels; none leaves it to the host.</summary>
    public (int Width, int Height)? Size { get; init; }

    public int Seed { get; init; } = 1;

    public NetworkMode Network { get; init; }

    /// <summary>Shows the developer overlays.</summary>
    public bool Overlays { get; init; }

    /// <summary>Keeps the launch's log in the data folder, beside the launch before's (<see cref="LogFile"/>).</summary>
    public bool KeepLog { get; init; }

    /// <summary>Starts the performance logger.</summary>
    public bool PerfLog { get; init; }

    /// <summary>Reported in place of the real machine.</summary>
    public DeviceInfo? Device { get; init; }

    public IHaptics? Haptics { get; init; }
}
