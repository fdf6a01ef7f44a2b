using System.Diagnostics;
using System.Runtime;

namespace Veldrun.Desktop;

/// <summary>
/// Once scenes have changed and the new ones have been drawn, gives back to the system what the old scene and the loading
/// left behind: the managed heap's garbage, most of it large arrays that only a full collection frees, and the C library's
/// free pages. Scenes change behind a curtain, where one long frame goes unseen; a race never changes them. The work that
/// a change starts in the background, such as a new state's music, leaves garbage too, so the cleanup waits for it.
/// </summary>
internal sealed class SceneChangeCleanup(Action releaseGpuCopies)
{
    /// <summary>Frames drawn after the last change: the first ones upload the new scene and compile its shaders.</summary>
    private const int SettlingFrames = 3;

    private Scene? _active;
    private int _loaded;
    private int _framesToCleanup = -1;

    public void AfterFrame(bool isWorkRunning)
    {
        if (Scenes.Active != _active || Scenes.Loaded.Count != _loaded)
            (_active, _loaded, _framesToCleanup) = (Scenes.Active, Scenes.Loaded.Count, SettlingFrames);
        else if (_framesToCleanup > 0)
            _framesToCleanup--;
        else if (_framesToCleanup == 0 && !isWorkRunning)
        {
            _framesToCleanup = -1;
            Clean();
        }
    }

    private void Clean()
    {
        var started = Stopwatch.GetTimestamp();

        // The driver's copies of the old scene's meshes and textures are freed first, so that their pages can go back too.
        releaseGpuCopies();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreedMemory();
        MemoryReport.Note($"cleaned up after a scene change in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
    }
}
