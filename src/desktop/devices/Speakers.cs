using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veldrun.Desktop;

/// <summary>Keeps the sound device fed from the engine's mixer.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>Two such blocks are queued: enough to ride out a slow frame, and short enough to go unnoticed.</summary>
    private const int BlockFrames = 2048;

    private const int Channels = 2, FloatBits = 32;

    private readonly float[] _block = new float[BlockFrames * Channels];
    private readonly AudioStream _stream;

    private Speakers()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream(AudioOutput.SampleRate, FloatBits, Channels);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>None when the machine has no sound device; the game then runs silently.</summary>
    public static Speakers? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Feed()
    {
        for (var queued = 0; queued < 2 && Raylib.IsAudioStreamProcessed(_stream); queued++)
        {
            AudioOutput.Render(_block);
            fixed (float* samples = _block)
                Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Left to itself, Linux's sound library fills the console with every device that it failed to find.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
