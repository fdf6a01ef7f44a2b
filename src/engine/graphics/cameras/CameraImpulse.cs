namespace Veldrun.Engine;

/// <summary>The shape of a jolt, felt by every virtual camera that has an impulse gain.</summary>
public sealed class CameraImpulse
{
    private static readonly List<(CameraImpulse Impulse, Vector3 Velocity, double Start)> Running = [];

    static CameraImpulse() => ProcessState.OnReset(Running.Clear);

    /// <summary>Reports each impulse as it is emitted, with its origin and velocity.</summary>
    public event Action<Vector3, Vector3>? Emitted;

    public float Duration { get; init; } = 0.3f;

    /// <summary>How many times the camera swings to and fro as the jolt dies away.</summary>
    public float Swings { get; init; } = 1.5f;

    /// <summary>Degrees that the camera nods and rolls for each metre that it is thrown.</summary>
    public float TurnPerMetre { get; init; } = 4f;

    /// <summary>Throws the cameras along <paramref name="velocity"/>, taken in their own axes, by about its length in metres.</summary>
    public void Emit(Vector3 origin, Vector3 velocity)
    {
        DropFinished();
        Running.Add((this, velocity, Time.Now));
        Emitted?.Invoke(origin, velocity);
    }

    internal static CameraShot Shake(CameraShot shot, float gain)
    {
        DropFinished();
        foreach (var (impulse, velocity, start) in Running)
        {
            var shift = velocity * (impulse.Strength((float)(Time.Now - start)) * gain);
            shot = shot.Nudged(shift, new Vector3(-shift.Y, 0f, -shift.X) * impulse.TurnPerMetre);
        }

        return shot;
    }

    private static void DropFinished()
    {
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            if (Time.Now - Running[i].Start >= Running[i].Impulse.Duration)
                Running.RemoveAt(i);
        }
    }

    private float Strength(float age)
    {
        var t = Maths.Clamp01(age / Duration);
        return MathF.Sin(t * Swings * MathF.Tau) * (1f - t) * (1f - t);
    }
}
