/*
 * Subscribes to the game state and, for each state that has a viewpoint, starts a timed move of
 * the camera towards it. Each move takes its token from the shared _transition, which is disposed
 * along with the component.
 */
using System.Runtime.CompilerServices;

namespace CameraLogic;

/// <summary>The viewpoint of one game state.</summary>
public sealed record MainMenuCameraSettings(GameStateId GameState, Transform CameraTarget);

/// <summary>Glides the home scene's camera to the viewpoint of the current game state, if that has one.</summary>
public sealed class MainMenuCameraController : Component
{
    private readonly Restartable _transition = new();

    public required Transform CameraTransform { get; init; }

    public required IReadOnlyList<MainMenuCameraSettings> Settings { get; init; }

    /// <summary>Seconds.</summary>
    public float TransitionDuration { get; init; } = 0.5f;

    public Curve TransitionCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public void InjectDependencies(IGameStateMachine states)
    {
        // Throws if two entries name the same game state.
        var viewpoints = Settings.ToDictionary(entry => entry.GameState, entry => entry.CameraTarget);
        // A state without a viewpoint is filtered out before the restart, so a glide already under
        // way runs on to its end.
        states.Current.Where(viewpoints.ContainsKey)
            .Subscribe(state => MoveAsync(viewpoints[state], _transition.Restart()).Forget())
            .AddTo(this);
    }

    protected override void OnDestroy() => _transition.Dispose();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task MoveAsync(Transform target, CancellationToken token)
    {
        // Both poses are read once. A move that begins in mid-glide starts from where the camera
        // is, and a target that moves later is not followed.
        var start = new Pose(CameraTransform.Position, CameraTransform.Rotation);
        var end = new Pose(target.Position, target.Rotation);
        for (var elapsed = 0f; elapsed < TransitionDuration;)
        {
            elapsed += Time.Delta;
            var t = TransitionCurve.Evaluate(Maths.Clamp01(elapsed / TransitionDuration));
            // Unclamped, so a curve may overshoot: a value of 1.1 carries the position a tenth of
            // the way past the target.
            CameraTransform.SetPose(Vector3.LerpUnclamped(start.Position, end.Position, t),
                Quaternion.Slerp(start.Rotation, end.Rotation, t));
            await Wait.NextFrame(token);
        }
        // Lands exactly on the target even if the curve does not end at 1. With a duration of 0
        // the loop is skipped and this is the whole move.
        CameraTransform.SetPose(end.Position, end.Rotation);
    }
}
