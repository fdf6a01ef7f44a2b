/*
 * Translates the application's pause changes into two bus events with empty payloads. The
 * subscription lasts from creation to destruction, so App does not keep calling a destroyed
 * component.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Tells the bus when the application is paused and resumed.</summary>
public sealed class ApplicationFocusHandler : Component
{
    public const string ApplicationPauseEvent = "ApplicationPause";
    public const string ApplicationResumeEvent = "ApplicationResume";

    protected override void OnCreate()
    {
        Node.MakePersistent();
        App.PauseChanged += OnPauseChanged;
    }

    protected override void OnDestroy() => App.PauseChanged -= OnPauseChanged;

    private void OnPauseChanged(bool paused) => Bus.Raise(paused ? ApplicationPauseEvent : ApplicationResumeEvent, []);
}
