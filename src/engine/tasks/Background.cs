using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>Work on plain data, off the main thread. It must touch no node, and the caller resumes in a later frame.</summary>
public static class Background
{
    public static async Task Run(Action work)
    {
        var job = Host.Current.StartWork(work);
        do
            await Wait.NextFrame();
        while (!job.IsCompleted);
        await job;
    }

    public static async Task<T> Run<T>(Func<T> work)
    {
        T result = default!;
        await Run(() => { result = work(); });
        return result;
    }
}
