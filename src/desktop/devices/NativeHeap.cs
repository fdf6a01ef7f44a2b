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
        if (Export("mallopt") is not { } address)
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 256 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }

    /// <summary>
    /// Hands every free page of every arena back to the kernel. What <see cref="KeepFreedMemory"/> keeps for the next frame
    /// includes what a scene's uploads and shader compiles took only once, and that would otherwise stay for good.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        if (Export("malloc_trim") is { } address)
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    /// <summary>A function of the C library, where it is glibc.</summary>
    public static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var glibc) && NativeLibrary.TryGetExport(glibc, name, out var address) ? address : null;
}
