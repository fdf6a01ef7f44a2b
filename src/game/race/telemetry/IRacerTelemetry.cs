namespace RaceSession;

/// <summary>One racer as the rest of the game sees it: live readings, and the few commands that a race gives.</summary>
public interface IRacerTelemetry
{
    /// <summary>The racer's name, unique within a race.</summary>
    string RacerId { get; }

    bool IsPlayer { get; }

    ReadOnlyReactiveProperty<NitroPointsModel?> NitroPointsModel { get; }

    ReadOnlyReactiveProperty<float> SpeedKmh { get; }

    ReadOnlyReactiveProperty<float> Nitro01 { get; }

    /// <summary>The share of the lap covered, measured from the finish line.</summary>
    ReadOnlyReactiveProperty<float> TrackProgress01 { get; }

    ReadOnlyReactiveProperty<float> StopwatchTime { get; }

    /// <summary>Laps completed. Races are one lap long, so it stays at 0.</summary>
    ReadOnlyReactiveProperty<int> Lap { get; }

    /// <summary>The place in the race, from 1; 0 until the hub has given one.</summary>
    ReadOnlyReactiveProperty<int> Position { get; }

    ReadOnlyReactiveProperty<bool> IsFinished { get; }

    ReadOnlyReactiveProperty<bool> IsNitroActive { get; }

    ReadOnlyReactiveProperty<CharacterSkinSet> SkinSet { get; }

    ReadOnlyReactiveProperty<VehicleStateMachine?> VehicleStateMachine { get; }

    /// <summary>The point above the racer where action points are shown.</summary>
    ReadOnlyReactiveProperty<Transform?> ActionPosition3D { get; }

    ReadOnlyReactiveProperty<Camera?> RaceCamera { get; }

    ReadOnlyReactiveProperty<bool> CanActivateNitro { get; }

    ReadOnlyReactiveProperty<bool> HasFuelToActivate { get; }

    void Setup(string racerId, bool isPlayer, CharacterSkinSet skinSet, NitroPointsModel nitroPointsModel);

    void ForceStop();

    void ForceStart();

    void Finish();

    /// <summary>Tells the racer the track parameter of the finish line.</summary>
    void SetStartOffset(float offset);

    void SetInfo(Camera camera);

    void OnNitroButtonPressed();
}
