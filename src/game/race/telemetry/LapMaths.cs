namespace RaceSession;

/// <summary>Arithmetic on positions round a lap, which run from 0 to 1 and then start again.</summary>
public static class LapMaths
{
    /// <summary>The short way from one position to another, as a share of the lap: positive forwards, at most a half.</summary>
    public static float SignedProgressDelta01(float from, float to) => Maths.DeltaAngle(from * 360f, to * 360f) / 360f;
}
