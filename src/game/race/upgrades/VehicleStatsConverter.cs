namespace RaceSession.Progression;

/// <summary>Turns stats as the garage shows them into the factors that physics uses.</summary>
public static class VehicleStatsConverter
{
    public static float NitroPowerToMultiplier(float percent) => 1f + percent / 100f;
}
