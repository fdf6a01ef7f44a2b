namespace UI.HUD;

/// <summary>Where racers sit on the progress bar. The player holds the middle for most of the race, with the pack around.</summary>
public static class ProgressBarScale
{
    public const float ProgressToMiddleStart = 0.1f;
    public const float ProgressToMiddleEnd = 0.9f;
    public const float SliderMiddleValue = 0.5f;

    /// <summary>A rival this share of the track away sits half a bar from the player.</summary>
    public const float OpponentOffsetRange = 0.05f;

    public static float OfPlayer(float progress) =>
        SliderMiddleValue * Maths.InverseLerp(0f, ProgressToMiddleStart, progress)
        + (1f - SliderMiddleValue) * Maths.InverseLerp(ProgressToMiddleEnd, 1f, progress);

    public static float OfOpponent(float playerProgress, float opponentProgress)
    {
        var player = Maths.Repeat(playerProgress, 1f);

        // As angles, so that the gap is measured the short way round the lap.
        var gap = Maths.DeltaAngle(player * 360f, Maths.Repeat(opponentProgress, 1f) * 360f) / 360f;
        return Maths.Clamp01(OfPlayer(player) + Maths.Clamp(gap / OpponentOffsetRange, -1f, 1f) * 0.5f);
    }
}
