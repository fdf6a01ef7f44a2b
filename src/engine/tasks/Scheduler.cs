namespace Veldrun.Engine;

/// <summary>The points of the frame loop at which tasks resume.</summary>
internal static class Scheduler
{
    public static readonly ContinuationQueue NextFrame = new();
    public static readonly ContinuationQueue FixedStep = new();
    public static readonly ContinuationQueue EndOfFrame = new();

    static Scheduler() => ProcessState.OnReset(() =>
    {
        NextFrame.Clear();
        FixedStep.Clear();
        EndOfFrame.Clear();
    });
}
