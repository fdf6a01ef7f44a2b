namespace Veldrun.Engine;

/// <summary>How a tween spreads its change over its time. <see cref="Unset"/> leaves the choice to a curve.</summary>
public enum Ease
{
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The formulas behind <see cref="Ease"/>: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InBack => t * t * (t + Overshoot * (t - 1f)),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => t <= 0f ? 0f : 1f - easeIn.Evaluate(1f - t);

    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Evaluate(2f * t) / 2f : 1f - easeIn.Evaluate(2f - 2f * t) / 2f;

    /// <summary>A fall and three rebounds, each half as long and a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        (var apex, var height) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return 1f - height + (time - apex) * (time - apex);
    }
}
