namespace Veldrun.SplineTriggers;

/// <summary>The finish line: laps are measured from it, it finishes each racer once, and the player ends the race on it.</summary>
public sealed class FinishTrigger : SplineTriggerBase
{
    private readonly HashSet<IRacerTelemetry> _finishedRacers = [];
    private IGameStateMachine _gameStateMachine = null!;

    public FinishTrigger() => TriggerSize = new Vector3(10f, 10f, 5f);

    /// <summary>The line's track parameter.</summary>
    public float SplineProgress { get; private set; }

    public void InjectDependencies(IGameStateMachine gameStateMachine, PlayerSplineProvider track, IRaceTelemetryHub hub)
    {
        _gameStateMachine = gameStateMachine;
        SplineProgress = track.SplineContainer.FindClosestT(Transform.Position);
        hub.SetStartOffset(SplineProgress);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // Racers are still being placed, possibly on the line.
        if (_gameStateMachine.Current.CurrentValue == GameStateId.LevelLoading)
            return;

        base.OnTriggerEnter(other);
        if (other.FindInChildren<IRacerTelemetry>() is not { } racer || !_finishedRacers.Add(racer))
            return;

        racer.Finish();

        // Only a race that is still on ends here: one that the player has left is on its way out with its level.
        if (racer.IsPlayer && _gameStateMachine.Current.CurrentValue == GameStateId.Race)
            _gameStateMachine.GoToAsync(GameStateId.PostRace).Forget();
    }
}
