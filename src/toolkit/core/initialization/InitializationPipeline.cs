/*
 * Chains the steps in argument order and awaits each before starting the next, handing all of them
 * the same context.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.Initialization;

/// <summary>Links start-up steps and runs them one after another.</summary>
public sealed class InitializationPipeline
{
    private readonly BaseInitializationStep? _head;

    /// <summary>
    /// With no steps the head stays null, and a run logs only its start and finish.
    /// </summary>
    public InitializationPipeline(params BaseInitializationStep[] steps)
    {
        _head = steps.FirstOrDefault();
        for (var i = 1; i < steps.Length; i++)
            steps[i - 1].NextStep = steps[i];
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task RunAsync(TamoToolKitContext context)
    {
        Trace("Global Init started");
        for (var step = _head; step is not null; step = step.NextStep)
        {
            step.SetContext(context);
            Trace($"Execute {step.GetType().Name}");
            // False skips this step's "Finished" line and the remaining steps, yet the closing
            // line is still logged. An exception skips that too and reaches the caller.
            if (!await step.Execute())
                break;

            Trace($"Finished {step.GetType().Name}");
        }

        Trace("Global Init finished");
    }

    internal static void Trace(string message) => TamoGamesLoger.DebugLog($"[TamoToolKit init] {message}");
}
