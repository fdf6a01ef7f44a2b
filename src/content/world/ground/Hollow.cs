using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>A rounded pit in the terrain: the ravine under a gap, the lake under a bridge, a pond.</summary>
/// <param name="Radii">Half its size across and along its heading.</param>
/// <param name="BankWidth">The metres over which its side falls to the floor.</param>
internal sealed record Hollow(Vector2 Centre, float Heading, Vector2 Radii, float BankWidth, float Floor, float? WaterLevel)
{
    private const float RimHeight = 1.2f;
    private const float RimWidth = 45f;

    private readonly Quaternion _toLocal = Quaternion.AngleAxis(-Heading, Vector3.Up);

    /// <summary>The part of the lap that crosses the hollow, and so must not hold the ground up.</summary>
    public (float From, float To) Crossing { get; init; }

    /// <summary>Roughly how many metres inside the edge a place is; negative outside.</summary>
    public float DepthInside(Vector2 place)
    {
        var local = (_toLocal * (place - Centre).AtHeight(0f)).OnMap;
        var meander = 0.3f * MathF.Min(Radii.Y, 40f) * MathF.Sin(local.X / 19f) * Ease(15f, 50f, MathF.Abs(local.X));
        var scaled = (local + new Vector2(0f, meander)) / Radii;
        return (1f - MathF.Sqrt((scaled * scaled).Length())) * MathF.Min(Radii.X, Radii.Y);
    }

    public float Carve(Vector2 place, Bearing bearing, float height)
    {
        var inside = DepthInside(place);
        if (inside < -RimWidth)
            return height;

        var clearOfRoad = Ease(12f, 32f, bearing.Away);
        if (WaterLevel is { } level)
            height = float.Lerp(height, MathF.Max(height, level + RimHeight), Ease(-RimWidth, -10f, inside) * clearOfRoad);

        var isCrossing = bearing.Distance >= Crossing.From && bearing.Distance <= Crossing.To;
        return float.Lerp(height, Floor, Ease(0f, BankWidth, inside) * (isCrossing ? 1f : clearOfRoad));
    }
}
