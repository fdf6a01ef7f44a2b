using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>A vibration motor. Amplitude and frequency are 0..1.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    void Play(float amplitude, float frequency, float seconds);

    void Stop();
}

/// <summary>Vibration, behind the one switch that turns all of it off.</summary>
public static class Haptics
{
    static Haptics() => ProcessState.OnReset(() => Enabled = true);

    public static bool Enabled { get; set; } = true;

    /// <summary>None on a desktop.</summary>
    public static IHaptics? Device => Host.Current.Settings.Haptics;

    public static bool IsSupported => Device is { IsSupported: true };

    public static void Play(float amplitude, float frequency, float seconds)
    {
        if (Enabled && Device is { IsSupported: true } device)
            device.Play(amplitude, frequency, seconds);
    }

    public static void Stop() => Device?.Stop();
}
