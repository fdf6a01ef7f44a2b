namespace Veldrun.Content.Tracks;

/// <summary>A kicker across the whole road, with or without a gap behind it.</summary>
public sealed record JumpPiece : LaunchPiece
{
    /// <summary>The length of the jump pad, which sets the time there is to tap for a boost.</summary>
    public const float PadLength = 28f;

    public const float KickerHeight = 3.2f;

    /// <summary>How far past a gap a fallen racer is put back.</summary>
    public const float RespawnDistance = 10f;

    /// <summary>Bots neither speed up for a jump nor tap, so a gap may take only this share of their flight.</summary>
    private const float MaxGapShare = 0.7f;

    private const float BackSlopeLength = 18f;
    private const float DropRunPerMetre = 2.2f;

    public JumpPiece(float angle, float gap, float drop, float limit)
        : base(LeadIn + PadLength, new Launch(angle, KickerHeight + drop, Force: 1f, limit))
    {
        Gap = gap;
        Rise = -drop;
    }

    public float Gap { get; }

    public override string Kind => Gap > 0f ? "gap jump" : "jump";

    public override float HeightAt(float metres)
    {
        if (metres <= Lip)
            return KickerHeight * MathF.Pow(Maths.InverseLerp(LeadIn, Lip, metres), 1.6f);

        var run = MathF.Max(Gap, BackSlopeLength - Rise * DropRunPerMetre);
        return Maths.SmoothStep(KickerHeight, Rise, (metres - Lip) / run);
    }

    public override IEnumerable<string> Faults()
    {
        var widest = MaxGapShare * Flight.Shortest(Launch).Distance;
        return Gap > widest ? [$"a slow bot clears a gap of {widest:0} m at most, not {Gap:0} m"] : base.Faults();
    }
}
