namespace Veldrun.Content.Tuning;

/// <summary>The tricks, and how spins handle.</summary>
public static class TrickTuning
{
    /// <summary>The share of a flight that a trick takes, leaving the rider a moment on the seat before touching down.</summary>
    private const float ShareOfFlight = 0.93f;

    public static TricksOneSwipeSettings Settings => new()
    {
        TrickModelType = TrickModelType.OneSwipe,

        // Spins go by the unsmoothed steer, which reaches 0.5 in a gentle drag of a real mouse.
        SwipeTriggerThreshold = 0.65f,

        // A spin that is nearly round looks landed, and being thrown off it would feel unfair.
        SuccessfulLandingAngleThreshold = 35f,
        TrickDefinitions =
        [
            Trick("No Hander", points: 8, into: 0.2f, outOf: 0.22f),
            Trick("Can Can", points: 10, into: 0.24f, outOf: 0.25f),
            Trick("Nac Nac", points: 10, into: 0.25f, outOf: 0.26f),
            Trick("Heel Clicker", points: 12, into: 0.27f, outOf: 0.28f),
            Trick("Cordova", points: 14, into: 0.28f, outOf: 0.3f),
            Trick("Superman", points: 15, into: 0.28f, outOf: 0.3f),
        ],
    };

    private static TrickSetup Trick(string name, int points, float into, float outOf) => new()
    {
        TrickName = name,
        FeatureProgressID = GameFeatureProgressID.Tricks,
        TrickPoints = points,
        TrickPointsMultiplier = 1,
        StartStagePercent = into,
        AirStagePercent = ShareOfFlight - into - outOf,
        FinishStagePercent = outOf,
    };
}
