/*
 * Lays a cosine wave of humps over the climb or fall that the base piece gives.
 */
namespace Veldrun.Content.Tracks;

/// <summary>Plain road, which may climb, fall or roll.</summary>
public sealed record StraightPiece(float Length) : TrackPiece(Length)
{
    public int Humps { get; init; }

    public float HumpHeight { get; init; }

    public override string Kind => "straight";

    public override float Give => 1f;

    /// <summary>
    /// Humps must be whole for the wave to be back at zero, and level, where the next piece joins.
    /// </summary>
    public override float HeightAt(float metres) =>
        base.HeightAt(metres) + HumpHeight * 0.5f * (1f - MathF.Cos(MathF.Tau * Humps * metres / Length));
}
