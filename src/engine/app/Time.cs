using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>The game's clocks, all driven by the host. Times are in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>After a stall the game slows down rather than leaping ahead.</summary>
    public const float MaxDelta = 0.1f;

    private const double StepSeconds = 0.02;

    private static double _frameClock;
    private static float _frameDelta;

    static Time() => ProcessState.OnReset(() =>
    {
        (_frameClock, _frameDelta, UnscaledClock, UnscaledDelta) = (0.0, 0f, 0.0, 0f);
        (Scale, FrameCount, StepCount, InFixedStep) = (1f, 0, 0, false);
    });

    /// <summary>At 0 no fixed step runs, while frames, input and unscaled timers go on.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>The scaled length of this frame; inside a fixed step, of the step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time at this frame; inside a fixed step, at the step.</summary>
    public static float Now => (float)ScaledClock;

    public static float UnscaledNow => (float)UnscaledClock;

    /// <summary>Since launch. Unlike the others, it may advance within a frame.</summary>
    public static double RealNow => Host.Current.RealTime;

    public static DateTime UtcNow => Host.Current.UtcNow;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Host.Current.TimeZone);

    public static int FrameCount { get; private set; }

    public static int StepCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>The clock that timed observables use unless they are given another.</summary>
    public static TimeProvider ScaledProvider { get; } = new LoopTimeProvider(() => ScaledClock);

    public static TimeProvider UnscaledProvider { get; } = new LoopTimeProvider(() => UnscaledClock);

    internal static double ScaledClock => InFixedStep ? StepCount * StepSeconds : _frameClock;

    internal static double UnscaledClock { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next.</summary>
    internal static float StepFraction => Maths.Clamp01((float)(_frameClock / StepSeconds - StepCount));

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDelta = realDelta;
        UnscaledClock += realDelta;
        _frameDelta = MathF.Min(realDelta, MaxDelta) * Scale;

        // A float 0.02 is a shade under the step; taken as it is, frames of that length would now and then miss one.
        _frameClock += _frameDelta == FixedDelta ? StepSeconds : _frameDelta;
    }

    /// <summary>Enters the next fixed step if the frame has reached it, and otherwise returns to frame time.</summary>
    internal static bool NextStep()
    {
        InFixedStep = Scale > 0f && (StepCount + 1) * StepSeconds <= _frameClock + 1e-7;
        if (InFixedStep)
            StepCount++;
        return InFixedStep;
    }
}
