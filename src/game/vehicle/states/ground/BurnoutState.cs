/*
 * Starts the racer at a set speed with a temporary boost and, if enabled, a wheelie shaped by a
 * curve over the state's duration. Enter applies the boost and Exit removes it, so it does not
 * outlast the state. Each step sets the tilt before the inherited step places the bike.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The boosted wheelie off the start line.</summary>
public sealed class BurnoutState(VehicleBurnoutStateSettingsSO? settings) : NormalState
{
    /// <summary>Metres by which a full wheelie raises the body, so that the rear wheel stays on the ground.</summary>
    private const float WheelieLift = 0.32f;
    private const float MinWheelieSeconds = 0.05f;
    private const float MinWheeliePitch = 0.1f;

    /// <summary>
    /// Stands in when no settings are assigned: an acceleration multiplier of 1 and no wheelie.
    /// </summary>
    private static readonly VehicleBurnoutStateSettingsSO PlainStart = new() { AccelerationMultiplier = 1f, WheelieEnabled = false };

    private VehicleBurnoutStateSettingsSO? _settings = settings;
    private float _timer;

    private VehicleBurnoutStateSettingsSO Settings => _settings ?? PlainStart;

    public void SetSettings(VehicleBurnoutStateSettingsSO? settings) => _settings = settings;

    public override void Enter()
    {
        base.Enter();
        WheelSuspension?.SetSuspensionActive(true);
        _timer = 0f;

        if (_settings is null)
            Log.Warning("[BurnoutState] Settings SO не призначено — стейт працюватиме з дефолтами.");

        SpeedModel?.ResetSpeed(Settings.InitialSpeed);
        SpeedModel?.SetBoost(Settings.AccelerationMultiplier, Settings.TargetSpeedMultiplier);
    }

    public override void Exit()
    {
        SpeedModel?.ClearBoost();
        Controller.ClearStateTilt();
    }

    /// <summary>Nothing on the track interrupts the start.</summary>
    public override void OnEnterTrigger(SplineTriggerBase trigger) { }

    protected override void FixedTickCore(float dt)
    {
        _timer += dt;
        if (Settings.WheelieEnabled)
            PullWheelie();
        else
            Controller.ClearStateTilt();

        base.FixedTickCore(dt);
        if (_timer >= Settings.DurationSeconds)
            Machine.TransitionTo<NormalState>();
    }

    private void PullWheelie()
    {
        // The floor avoids dividing by a zero duration; such a start still pulls one step of
        // wheelie before it ends.
        var progress = Maths.Clamp01(_timer / MathF.Max(Settings.DurationSeconds, MinWheelieSeconds));
        // Without a curve the share is 1, which holds the full pitch throughout, apart from the
        // machine's scale.
        var share = (Settings.WheeliePitchCurve?.Evaluate(progress) ?? 1f) * Machine.BurnoutWheeliePitchScale;
        var noseUp = Settings.WheelieMaxPitch * share;

        Controller.SetStateTilt(pitch: -noseUp, roll: 0f);
        // With a maximum pitch of 30, a nose-up of 15 gives half the lift, 0.16 m. A scale that
        // pushes the pitch beyond the maximum does not raise the body further.
        Controller.SetStateHeightOffset(
            WheelieLift * Maths.Clamp01(MathF.Abs(noseUp) / MathF.Max(Settings.WheelieMaxPitch, MinWheeliePitch)));
    }
}
