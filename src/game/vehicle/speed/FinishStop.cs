namespace Veldrun.SplineVehicle;

/// <summary>The glide to a standstill after the finish line.</summary>
internal sealed class FinishStop(float startSpeed, float seconds)
{
    private const float MinSeconds = 0.01f;

    private float _elapsed;

    /// <summary>Returns the speed after another step.</summary>
    public float Step(float dt)
    {
        _elapsed += dt;
        return Maths.SmoothStep(startSpeed, 0f, _elapsed / MathF.Max(seconds, MinSeconds));
    }
}
