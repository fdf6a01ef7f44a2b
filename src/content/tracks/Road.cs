namespace Veldrun.Content.Tracks;

/// <summary>The measurements across the road, in metres, which every track shares because the steering band is the bike's.</summary>
public static class Road
{
    public const float HalfWidth = 6.5f;

    /// <summary>How far from the centre line the outer foot of the berm lies.</summary>
    public const float BermFoot = 9f;

    /// <summary>The width of a trigger that nobody may miss.</summary>
    public const float TriggerWidth = 17f;

    private const float LaneWidth = 4.6f;

    /// <summary>Far enough out that a racer near the centre line misses both side lanes.</summary>
    private const float LaneSpacing = 3.9f;

    public static IReadOnlyList<Side> Sides { get; } = [Side.Left, Side.Right];

    public static float OffsetOf(Lane lane) => lane switch
    {
        Lane.Left => -LaneSpacing,
        Lane.Right => LaneSpacing,
        _ => 0f,
    };

    public static float WidthOf(Lane lane) => lane == Lane.All ? 2f * HalfWidth : LaneWidth;
}
