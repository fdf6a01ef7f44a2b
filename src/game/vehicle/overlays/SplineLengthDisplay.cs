namespace Veldrun.SplineVehicle;

/// <summary>Tells a developer the length of the track on its node.</summary>
public sealed class SplineLengthDisplay : Component
{
    public bool ShowInConsole { get; init; } = true;

    public float TotalLength => GetAll<SplineContainer>().Sum(track => track.Length);

    protected override void OnStart()
    {
        if (ShowInConsole)
            Log.Info($"[SplineLengthDisplay] Довжина сплайну на '{Name}': {TotalLength:F2} units");
    }
}
