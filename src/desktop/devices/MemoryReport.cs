using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>
/// For the developer: with VELDRUN_MEMORY set, prints every few seconds where the process's memory lies: the resident
/// set and its peak, the managed heap and what the collector holds beyond it, and the C library's heap, which the
/// graphics driver fills.
/// </summary>
internal static unsafe class MemoryReport
{
    public static readonly bool IsOn = Environment.GetEnvironmentVariable("VELDRUN_MEMORY") is { Length: > 0 };

    private const double SecondsBetweenLines = 2;
    private const double Megabyte = 1024 * 1024;

    private static double _nextLine;

    /// <summary>The C library's own count of its heap (glibc's mallinfo2), in the order it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct NativeCount
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MaxTotal, FastFree, InUse, Free, TopFree;
    }

    public static void Tick(double realTime)
    {
        if (!IsOn || realTime < _nextLine)
            return;

        _nextLine = realTime + SecondsBetweenLines;
        Console.Error.WriteLine($"memory {realTime,6:F1} s  {Describe()}");
    }

    public static void Note(string what)
    {
        if (IsOn)
            Console.Error.WriteLine($"memory {what}: {Describe()}");
    }

    private static string Describe()
    {
        var status = File.ReadAllLines("/proc/self/status");
        var managed = GC.GetGCMemoryInfo();
        var largeObjects = managed.GenerationInfo[3];
        var native = CountNative();
        return $"rss {Status(status, "VmRSS:")} peak {Status(status, "VmHWM:")} | " +
            $"managed committed {managed.TotalCommittedBytes / Megabyte:F0} live {managed.HeapSizeBytes / Megabyte:F0} " +
            $"fragmented {managed.FragmentedBytes / Megabyte:F0} large {largeObjects.SizeAfterBytes / Megabyte:F0} " +
            $"gen2 {GC.CollectionCount(2)} | " +
            (native is { } count
                ? $"native arenas {(double)count.Arena / Megabyte:F0} in use {(double)count.InUse / Megabyte:F0} " +
                  $"free {(double)count.Free / Megabyte:F0} mapped {(double)count.Mapped / Megabyte:F0}"
                : "native unknown");
    }

    private static string Status(string[] lines, string key) =>
        lines.FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? $"{long.Parse(line[key.Length..].Trim().Split(' ')[0]) / 1024}"
            : "?";

    private static NativeCount? CountNative() =>
        NativeHeap.Export("mallinfo2") is { } address ? ((delegate* unmanaged<NativeCount>)address)() : null;
}
