namespace RaceSession;

/// <summary>One row of the standings.</summary>
public readonly record struct RacerResultData(string RacerId, int Position, bool IsPlayer);

/// <summary>The racers of the current race, and the standings of the last one.</summary>
public interface IRaceTelemetryHub
{
    ReadOnlyReactiveProperty<IRacerTelemetry?> Player { get; }

    /// <summary>Empty between races, so that whoever follows it lets go of the finished race.</summary>
    Observable<VehicleStateMachine?> PlayerStateMachine =>
        Player.Select(player => player?.VehicleStateMachine ?? Observable.Return<VehicleStateMachine?>(null)).Switch();

    IReadOnlyReactiveDictionary<string, IRacerTelemetry> Racers { get; }

    /// <summary>The riders' looks, row for row with <see cref="RacerResultData"/>.</summary>
    IReadOnlyReactiveList<CharacterSkinSet> SkinSets { get; }

    IReadOnlyReactiveList<RacerResultData> RacerResultData { get; }

    /// <summary>The track parameter of the finish line.</summary>
    float StartOffset { get; }

    /// <summary>
    /// Adds the racer, and tells whether it did. A second racer under an id already registered is the caller's fault: it is
    /// logged as an error and refused, and the first stays, so that the race goes on.
    /// </summary>
    bool Register(IRacerTelemetry telemetry, bool isPlayer);

    void Unregister(string racerId);

    /// <summary>Sets the finish line for the racers who register from now on.</summary>
    void SetStartOffset(float offset);
}
