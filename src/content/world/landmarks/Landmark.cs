namespace Veldrun.Content.World;

/// <summary>Something big that a level is remembered by.</summary>
public sealed class Landmark
{
    /// <summary>How far a pond's surface lies below the landmark's ground, in metres.</summary>
    internal const float PondSink = 0.8f;

    internal Landmark(float radius, Action<Plot> build) => (Radius, Build) = (radius, build);

    /// <summary>The metres round it that are levelled and kept clear.</summary>
    internal float Radius { get; }

    /// <summary>Enlarges the model, but not its plot.</summary>
    internal float Scale { get; init; } = 1f;

    /// <summary>The height of the knoll that it stands on, above the road.</summary>
    internal float Lift { get; init; }

    internal float PondRadius { get; init; }

    internal Action<Plot> Build { get; }
}
