namespace Veldrun.SplineTriggers;

public enum DriftTriggerType
{
    Start = 0,
    End = 1,
}

/// <summary>The start or the end of a stretch that asks for a drift to one side.</summary>
public sealed class DriftZoneTrigger : PairedZoneTrigger<DriftZoneTrigger>
{
    // A player with several colliders passes the gate once.
    private bool _isPlayerInZone;

    public DriftZoneTrigger() => TriggerSize = new Vector3(17f, 3f, 1f);

    public DriftTriggerType TriggerType { get; init; }

    /// <summary>The side to swipe to. Only the start's counts.</summary>
    public DriftSide Side { get; init; }

    public override bool IsStart => TriggerType == DriftTriggerType.Start;

    public override string TriggerTypeName => IsStart ? "Drift Start" : "Drift End";

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerVehicle(other))
            ReceiverOf(other)?.OnEnterTrigger(this);
        else if (!_isPlayerInZone)
            AdmitPlayer(other);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (IsPlayerVehicle(other))
        {
            if (!_isPlayerInZone)
                return;

            _isPlayerInZone = false;
        }

        ReceiverOf(other)?.OnExitTrigger(this);
    }

    private void AdmitPlayer(Collider player)
    {
        _isPlayerInZone = true;
        ReceiverOf(player)?.OnEnterTrigger(this);

        // The zone is the stretch between the two gates, so it is left by entering the second.
        if (IsStart)
            FireZoneEnteredSignal();
        else
            FireZoneExitedSignal();
    }
}
