namespace Veldrun.SplineTriggers;

/// <summary>The racer's side of a meeting with a track feature.</summary>
public interface ITriggerReceiver
{
    void OnEnterTrigger(SplineTriggerBase trigger);

    void OnExitTrigger(SplineTriggerBase trigger);

    void OnStayInTrigger(SplineTriggerBase trigger);
}
