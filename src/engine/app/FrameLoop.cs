/*
 * Runs a frame in two halves around drawing: Update moves the clock, takes input, catches up on
 * fixed steps, then runs the per-frame callbacks; Finish resumes end-of-frame waits before
 * destruction.
 */
namespace Veldrun.Engine;

/// <summary>What happens in one frame, in order.</summary>
internal static class FrameLoop
{
    /// <summary>Everything up to drawing.</summary>
    public static void Update(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Scheduler.NextFrame.Close();
        Input.Dispatch();
        Web.Poll();

        // From a zero clock, a 0.05 s frame steps at 0.02 and 0.04. The call that returns false
        // also puts Time.Delta back to frame time for what follows.
        while (Time.NextStep())
            FixedStep();
        Physics.World.ShowInterpolatedPoses();

        Scenes.AdvanceOperations();
        Callbacks.StartNewcomers();

        Scenes.Tick();
        Callbacks.Frame.Run(Time.Delta);
        LoopFrameProvider.Instance.Run();
        Scheduler.NextFrame.Resume();
        Tweens.Update();

        // Whatever this frame made is started before it is first drawn.
        Callbacks.StartNewcomers();
        Callbacks.Animate.Run(Time.Delta);
        Callbacks.AfterFrame.Run(Time.Delta);
        Callbacks.Camera.Run(Time.Delta);
        Canvases.Layout();
    }

    /// <summary>Everything after drawing.</summary>
    public static void Finish()
    {
        Scheduler.EndOfFrame.CloseAndResume();
        Destruction.Run();
        // Unscaled, so this goes on while Time.Scale is 0.
        AudioOutput.AdvanceSilently(Time.UnscaledDelta);
    }

    private static void FixedStep()
    {
        Physics.World.ShowStepPoses();
        Callbacks.FixedStep.Run(Time.FixedDelta);
        Scenes.FixedTick();
        Physics.World.Step();
        Scheduler.FixedStep.CloseAndResume();
    }
}
