using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>Tunes the C library's allocator for a software renderer.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, TopPad = -2, MapThreshold = -3;
    private const int Megabyte = 1024 * 1024;

    /// <summary>
    /// The renderer takes and frees many megabytes in each frame. By default glibc hands them back to the kernel every time,
    /// and faulting them in again can cost more than the drawing does.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var glibc) || !NativeLibrary.TryGetExport(glibc, "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 256 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
