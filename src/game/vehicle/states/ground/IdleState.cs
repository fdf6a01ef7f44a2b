/*
 * Moves the racer from its recorded pose onto the track during the warm-up, then places it there
 * each step. When the snap completes it also starts the race if the machine is set to start by
 * itself.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Eases a standing racer from wherever it was put onto the track, and holds it there.</summary>
public sealed class IdleState : VehicleState
{
    private Pose _snapStart;
    private float _snapTimer;
    private bool _snapComplete;

    public override void Enter()
    {
        _snapStart = new Pose(Controller.Transform.Position, Controller.Transform.Rotation);
        (_snapTimer, _snapComplete) = (0f, false);
        TakeControlOfBody();
    }

    public override void Exit() => SpeedModel?.ResetSpeed(0f);

    public override void FixedTick(float dt)
    {
        if (_snapComplete)
        {
            PlaceOnTrack();
            return;
        }

        _snapTimer += dt;
        // A warm-up of zero fails this test on the first step and snaps at once, so the division
        // is reached only with a positive duration.
        if (_snapTimer < Controller.WarmupDuration)
            EaseOntoTrack(Maths.SmoothStep(0f, 1f, _snapTimer / Controller.WarmupDuration));
        else
            CompleteSnap();
    }

    private void EaseOntoTrack(float blend)
    {
        // The target is worked out afresh each step, while the starting pose stays as Enter
        // recorded it.
        var target = Controller.CalculateTargetTransform();
        Controller.ApplyTransform(new Pose(
            Vector3.LerpUnclamped(_snapStart.Position, target.Position, blend),
            Quaternion.Slerp(_snapStart.Rotation, target.Rotation, blend)));
    }

    private void CompleteSnap()
    {
        _snapComplete = true;
        PlaceOnTrack();
        if (Machine.AutoStart)
            Machine.StartRace();
    }
}
