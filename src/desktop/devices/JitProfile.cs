using System.Reflection;
using System.Runtime;

namespace Veldrun.Desktop;

/// <summary>
/// Much of a launch is spent compiling code that no precompiled image holds, generic code over the game's own types above
/// all, one method after another on the main thread. The runtime notes which methods a launch compiled and, at the next
/// launch, compiles them ahead on other cores.
/// </summary>
internal static class JitProfile
{
    private static bool _started;

    public static void Start(string game)
    {
        if (_started)
            return;

        _started = true;
        try
        {
            var folder = Directory.CreateDirectory(Machine.CacheFolder(game)).FullName;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile($"{Assembly.GetEntryAssembly()?.GetName().Name ?? game}.jitprofile");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without the notes the launch is only slower.
        }
    }
}
