namespace Veldrun.Engine;

/// <summary>
/// Lets a camera's target get a little way to the side, up or down before the camera catches up, so that the target is seen
/// to move. It never lags along its heading, where speed would leave it behind.
/// </summary>
public sealed class CameraLag
{
    private Vector3 _lastPosition;
    private Vector2 _behind;

    /// <summary>Seconds.</summary>
    public float Sideways { get; init; }

    /// <summary>Seconds.</summary>
    public float Vertical { get; init; }

    /// <summary>The most that the camera falls behind, in metres.</summary>
    public float Furthest { get; init; } = 1f;

    /// <summary>From where the target is to where the camera takes it to be.</summary>
    internal Vector3 Trail(Transform target, float dt, bool cut)
    {
        var right = Vector3.Cross(Vector3.Up, target.Forward).Normalized;
        var moved = target.Position - _lastPosition;
        _lastPosition = target.Position;
        if (cut)
            _behind = Vector2.Zero;
        else if (dt > 0f)
            _behind = new Vector2(Ease(_behind.X, Vector3.Dot(moved, right), Sideways, dt), Ease(_behind.Y, moved.Y, Vertical, dt));

        return right * _behind.X + Vector3.Up * _behind.Y;
    }

    // Easing towards the lag that this speed would settle at gives the same motion at any frame rate.
    private float Ease(float behind, float moved, float seconds, float dt) =>
        seconds > 0f ? Smooth.Value(behind, Maths.Clamp(-moved / dt * seconds, -Furthest, Furthest), 0.5f / seconds, dt) : 0f;
}
