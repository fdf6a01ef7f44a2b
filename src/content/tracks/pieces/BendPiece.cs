/*
 * Works out a curve from its Length and the inherited Turn: the sign of Turn picks the side, and
 * the two together give the radius, so stretching the piece at the same Turn also widens it.
 */
namespace Veldrun.Content.Tracks;

/// <summary>A banked arc, which may be a drift zone from end to end.</summary>
public sealed record BendPiece(float Length, bool IsDrift) : TrackPiece(Length)
{
    private const float MinRadius = 60f;
    private const float MinDriftLength = 100f;
    private const float MaxDriftLength = 185f;
    private const float BankRunIn = 35f;

    public override string Kind => IsDrift ? "drift bend" : "bend";

    public override float Give => IsDrift ? 0.1f : 0.6f;

    public override bool StartsWithTrigger => IsDrift;

    public Side Side => Turn < 0f ? Side.Left : Side.Right;

    public Side Outside => Turn < 0f ? Side.Right : Side.Left;

    public float Radius => Length / MathF.Abs(Turn * Maths.DegToRad);

    private float FullBank => IsDrift ? 7f : 4f;

    /// <summary>
    /// The lean builds up over BankRunIn from the nearer end, so a bend shorter than 70 m never
    /// reaches FullBank.
    /// </summary>
    public override float BankAt(float metres) =>
        (int)Side * Maths.SmoothStep(0f, FullBank, MathF.Min(metres, Length - metres) / BankRunIn);

    public override IEnumerable<string> Faults()
    {
        if (Radius < MinRadius)
            yield return $"its radius of {Radius:0} m is under {MinRadius} m";
        // A radius of 90 m through 85 degrees comes to about 134 m, which passes.
        if (IsDrift && Length is < MinDriftLength or > MaxDriftLength)
            yield return $"a drift zone must be {MinDriftLength} to {MaxDriftLength} m long, not {Length:0} m";
    }
}
