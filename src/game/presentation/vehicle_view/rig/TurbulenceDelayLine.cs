/*
 * Keeps the last 32 timed shake samples in a ring, where Write overwrites the oldest and Read
 * looks up an earlier moment. Reset comes first, so that slots not yet written hold stillness.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The bike's recent shaking (pitch in x, roll in y), kept so that the rider can answer it a little late.</summary>
internal sealed class TurbulenceDelayLine
{
    private const int TurbulenceBufferSize = 32;
    private const float SameMomentSeconds = 0.001f;

    private readonly (float Time, Vector2 Shake)[] _samples = new (float, Vector2)[TurbulenceBufferSize];
    private int _next;

    public void Reset(float now)
    {
        Array.Fill(_samples, (now, Vector2.Zero));
        _next = 0;
    }

    public void Write(float now, Vector2 shake)
    {
        _samples[_next] = (now, shake);
        _next = (_next + 1) % TurbulenceBufferSize;
    }

    public Vector2 Read(float time)
    {
        var closest = 0;
        for (var i = 1; i < TurbulenceBufferSize; i++)
            if (MathF.Abs(_samples[i].Time - time) < MathF.Abs(_samples[closest].Time - time))
                closest = i;

        var (first, second) = (_samples[closest], _samples[(closest + 1) % TurbulenceBufferSize]);
        // Two samples under a millisecond apart, as after Reset, give no usable span to divide by,
        // so the closest one is returned as it is.
        return MathF.Abs(second.Time - first.Time) < SameMomentSeconds
            ? first.Shake
            : Vector2.LerpUnclamped(first.Shake, second.Shake, Maths.InverseLerp(first.Time, second.Time, time));
    }
}
