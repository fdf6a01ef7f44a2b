/*
 * Keeps one process-wide list per frame phase, plus a private one for components awaiting their
 * start. Enlist puts a component in each list its flags name, and a list ignores one it already
 * holds.
 */
namespace Veldrun.Engine;

/// <summary>Who is called in each phase of the frame.</summary>
internal static class Callbacks
{
    public static readonly CallbackList FixedStep = new(Callback.FixedStep);
    public static readonly CallbackList Frame = new(Callback.Frame);
    public static readonly CallbackList Animate = new(Callback.Animate);
    public static readonly CallbackList AfterFrame = new(Callback.AfterFrame);
    public static readonly CallbackList Camera = new(Callback.Camera);

    private static readonly CallbackList Start = new(Callback.Start);
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the lists it gathers.
    /// </summary>
    private static readonly CallbackList[] All = [Start, FixedStep, Frame, Animate, AfterFrame, Camera];

    static Callbacks() => ProcessState.OnReset(() => Array.ForEach(All, list => list.Clear()));

    public static void Enlist(Component component, Callback callbacks)
    {
        foreach (var list in All)
        {
            if ((callbacks & list.Callback) != 0)
                list.Add(component);
        }
    }

    /// <summary>Starts every new component, and those that starting them makes.</summary>
    public static void StartNewcomers()
    {
        // Run admits newcomers only as it begins, so components enlisted by a start callback need
        // another pass.
        while (Start.HasNewcomers)
            Start.Run(0f);
    }
}
