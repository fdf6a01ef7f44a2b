/*
 * Stands in for a racer wherever IRacerTelemetry is needed, without a vehicle or physics. A test
 * creates it with an id, calls Join to register it with a hub, and then drives it through Progress
 * and Finish. Progress, finish and position keep their state in one object each; the other
 * readings are blanks, and most interface methods do nothing.
 */
namespace Veldrun.Game.Tests.Race;

/// <summary>A racer with no bike, whose progress and finish a test sets.</summary>
internal sealed class PaperRacer(string id, float progress = 0f) : IRacerTelemetry
{
    /// <summary>
    /// Kept private so that Finish is the one way to set it; nothing here sets it back.
    /// </summary>
    private readonly ReactiveProperty<bool> _isFinished = new();

    public ReactiveProperty<float> Progress { get; } = new(progress);

    public int Place => Position.CurrentValue;

    public int Starts { get; private set; }

    public string RacerId => id;

    /// <summary>
    /// The id "Player" alone makes a racer the player, and Join passes this on to the hub.
    /// </summary>
    public bool IsPlayer => id == "Player";

    /// <summary>
    /// The same object as Progress, so a value set by a test reaches subscribers here.
    /// </summary>
    public ReadOnlyReactiveProperty<float> TrackProgress01 => Progress;

    public ReadOnlyReactiveProperty<bool> IsFinished => _isFinished;

    /// <summary>
    /// Created once, unlike the blanks below, so Place and outside readers see the same value.
    /// </summary>
    public ReadOnlyReactiveProperty<int> Position { get; } = Blank<int>();

    /// <summary>
    /// Each read makes a new property holding the default value, so a subscriber hears of no later
    /// change.
    /// </summary>
    public ReadOnlyReactiveProperty<NitroPointsModel?> NitroPointsModel => Blank<NitroPointsModel?>();

    public ReadOnlyReactiveProperty<float> SpeedKmh => Blank<float>();

    public ReadOnlyReactiveProperty<float> Nitro01 => Blank<float>();

    public ReadOnlyReactiveProperty<float> StopwatchTime => Blank<float>();

    public ReadOnlyReactiveProperty<int> Lap => Blank<int>();

    public ReadOnlyReactiveProperty<bool> IsNitroActive => Blank<bool>();

    public ReadOnlyReactiveProperty<CharacterSkinSet> SkinSet => Blank<CharacterSkinSet>();

    public ReadOnlyReactiveProperty<VehicleStateMachine?> VehicleStateMachine => Blank<VehicleStateMachine?>();

    public ReadOnlyReactiveProperty<Transform?> ActionPosition3D => Blank<Transform?>();

    public ReadOnlyReactiveProperty<Camera?> RaceCamera => Blank<Camera?>();

    public ReadOnlyReactiveProperty<bool> CanActivateNitro => Blank<bool>();

    public ReadOnlyReactiveProperty<bool> HasFuelToActivate => Blank<bool>();

    /// <summary>
    /// Returns the racer itself, so that creating and joining fit in one expression.
    /// </summary>
    public PaperRacer Join(IRaceTelemetryHub hub)
    {
        hub.Register(this, IsPlayer);
        return this;
    }

    /// <summary>
    /// Counts the calls, so a test can tell a single start from a repeated one.
    /// </summary>
    public void ForceStart() => Starts++;

    public void Finish() => _isFinished.Value = true;

    public void Setup(string racerId, bool isPlayer, CharacterSkinSet skinSet, NitroPointsModel nitroPointsModel) { }

    public void ForceStop() { }

    public void SetStartOffset(float offset) { }

    public void SetInfo(Camera camera) { }

    public void OnNitroButtonPressed() { }

    private static ReactiveProperty<T> Blank<T>() => new();
}
