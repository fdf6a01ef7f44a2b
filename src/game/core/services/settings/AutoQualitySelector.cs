namespace Core.Services;

/// <summary>Recommends a first-run quality level from the size of the device's memory.</summary>
public static class AutoQualitySelector
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>Megabytes up to which a device gets <see cref="Low"/>.</summary>
    public const int LowRamMaxThreshold = 6144;

    /// <summary>Megabytes from which a device gets <see cref="High"/>.</summary>
    public const int HighRamThreshold = 14336;

    private static Action<DeviceProfile>? _producedRaw;

    static AutoQualitySelector() => ProcessState.OnReset(() => (_producedRaw, LastRecommendation) = (null, null));

    /// <summary>A late subscriber is handed the last recommendation at once.</summary>
    public static event Action<DeviceProfile>? RecommendationProduced
    {
        add
        {
            _producedRaw += value;
            if (LastRecommendation is { } last)
                value?.Invoke(last);
        }
        remove => _producedRaw -= value;
    }

    public static DeviceProfile? LastRecommendation { get; private set; }

    public static int DetectRecommendedQuality()
    {
        var device = Device.Info;
        var index = QualityFor(device.SystemMemoryMb);
        var profile =
            new DeviceProfile(index, device.SystemMemoryMb, device.GraphicsMemoryMb, device.ShaderLevel, device.GraphicsName);
        Log.Info($"[AutoQuality] RAM={profile.RamMb} MB, VRAM={profile.VramMb} MB, ShaderLevel={profile.ShaderLevel}, "
            + $"GPU={profile.GpuName} -> Quality={index} ({Quality.Names[index]})");

        LastRecommendation = profile;
        _producedRaw?.Invoke(profile);
        return index;
    }

    public static int QualityFor(int ramMb) => ramMb switch
    {
        >= HighRamThreshold => High,
        > LowRamMaxThreshold => Medium,
        _ => Low,
    };

    /// <summary>A recommendation and the device it was made for.</summary>
    public readonly record struct DeviceProfile(int QualityIndex, int RamMb, int VramMb, int ShaderLevel, string GpuName);
}
