using System.Diagnostics;
using System.Runtime;

namespace Veldrun.Desktop;

/// <summary>
/// Gives back to the system what loading leaves behind: the GPU's copies of an old scene, the managed heap's garbage, most
/// of it large arrays that only a full collection frees, and the C library's free pages. Scenes change behind a curtain,
/// where a long frame goes unseen, and a race never changes them; so a full cleanup follows each change, once its scene
/// has been drawn and the work it started on the workers, such as a new state's music, is done; an unload is cleaned up
/// after at once, before the next scene is built on top of it, and a scene's making before its first frame, whose uploads
/// (tens of megabytes of textures in the driver) would otherwise come on top of that garbage. Any large job that ends
/// in that time is cleaned up after at once, so that the next one reuses its space. One that ends at another time gets a
/// background collection, which frees its scratch without a pause worth the name.
/// </summary>
internal sealed class SceneChangeCleanup(Action releaseGpuCopies, Action releaseCopiesOfCollected)
{
    /// <summary>
    /// Drawn frames in a row without work before the last cleanup: a finished job's caller may start the next one a frame or
    /// two later, as the music does with its next track.
    /// </summary>
    private const int IdleFrames = 6;

    /// <summary>Frames drawn after a change before a first cleanup: the first ones upload the new scene and compile its shaders.</summary>
    private const int SettlingFrames = 3;

    /// <summary>How long the cleanup waits for the workers, in frames. A race's countdown alone is longer.</summary>
    private const int MostFramesWaited = 150;

    private Scene? _active;
    private int _loaded;
    private bool _isDue;
    private bool _hasGarbage;
    private int _framesWaited;
    private int _framesIdle;
    private int _framesDrawn;

    /// <summary>Called before a frame is drawn.</summary>
    public void BeforeDraw()
    {
        // The first scene is made at launch, on a heap with little in it.
        if (_loaded > 0 && Scenes.Loaded.Count > _loaded)
            Clean("a scene's making");
    }

    public void AfterFrame(WorkerJobs jobs)
    {
        var largeJobFinished = jobs.TakeLargeJobFinished();
        if (Scenes.Active != _active || Scenes.Loaded.Count != _loaded)
        {
            var unloaded = Scenes.Loaded.Count < _loaded;
            (_active, _loaded, _isDue, _hasGarbage, _framesWaited, _framesIdle, _framesDrawn) = (Scenes.Active, Scenes.Loaded.Count, true, true, 0, 0, 0);

            // An unloaded scene has nothing left to draw, and what it held should be gone before the next one is built.
            if (unloaded)
                Clean("an unload");
            return;
        }

        if (!_isDue)
        {
            if (largeJobFinished)
                CollectInBackground();
            return;
        }

        if (largeJobFinished)
            Clean("a large job");

        // The new scene's first frames have been drawn: its building's garbage and the driver's compiling go now, and do not
        // wait under what the workers are still making.
        if (++_framesDrawn == SettlingFrames)
            Clean("a scene's first frames");

        var working = jobs.AreRunning;
        _hasGarbage |= working;
        _framesIdle = working ? 0 : _framesIdle + 1;
        if (_framesIdle < IdleFrames && ++_framesWaited <= MostFramesWaited)
            return;

        _isDue = false;
        if (_hasGarbage)
            Clean("a scene change");
    }

    private static void CollectInBackground()
    {
        MemoryReport.Note("collecting in the background after a large job");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private void Clean(string after)
    {
        var started = Stopwatch.GetTimestamp();

        // The driver's copies of the old scene's meshes and textures go first, so that their pages can go back too.
        releaseGpuCopies();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // A texture's copy goes only with the texture, which that collection may just have taken.
        releaseCopiesOfCollected();
        NativeHeap.ReturnFreedMemory();
        _hasGarbage = false;
        MemoryReport.Note($"cleaned up after {after} in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
    }
}
