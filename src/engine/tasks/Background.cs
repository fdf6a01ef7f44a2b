using System.Runtime.CompilerServices;
using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>Work on plain data, off the main thread. It must touch no node, and the caller resumes in a later frame.</summary>
public static class Background
{
    public static Task Run(Action work) => Join(Start(work));

    /// <summary>Starts work whose result is awaited later, through <see cref="Join"/>.</summary>
    internal static Task Start(Action work) => Host.Current.StartWork(work);

    /// <summary>Resumes in a later frame than this one, once the work has ended, however early it ended.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    internal static async Task Join(Task job)
    {
        do
            await Wait.NextFrame();
        while (!job.IsCompleted);
        await job;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public static async Task<T> Run<T>(Func<T> work)
    {
        T result = default!;
        await Run(() => { result = work(); });
        return result;
    }
}
