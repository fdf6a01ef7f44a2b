/*
 * Adjusts the turns, lengths and rises of a track's pieces so that the lap meets its own start in
 * heading, position and height. Close runs three passes over one array, and their order matters:
 * chords depend on the headings, so the turns are settled before ClosePlan stretches the lengths,
 * and CloseHeight shares out the rise by the stretched lengths. A track that would need too large
 * a change is refused with a TrackException.
 */
namespace Veldrun.Content.Tracks;

/// <summary>Changes a track's pieces as little as possible so that the lap ends where, and as, it began.</summary>
internal static class LoopCloser
{
    private const float MaxTurnError = 45f;
    private const float MinStretch = 0.5f;
    private const float MaxStretch = 1.9f;

    public static TrackPiece[] Close(Track track)
    {
        // A new array, whose entries are replaced through "with" copies, so the track keeps its
        // own pieces.
        TrackPiece[] pieces = [.. track.Pieces];
        CloseHeading(track, pieces);
        ClosePlan(track, pieces);
        CloseHeight(pieces);
        return pieces;
    }

    /// <summary>
    /// Shares the missing degrees by the size of each bend, so straights stay straight. If bends of
    /// one direction total 350 degrees, 10 are missing and a 70-degree bend gains 10 * 70 / 350 =
    /// 2.
    /// </summary>
    private static void CloseHeading(Track track, TrackPiece[] pieces)
    {
        var total = pieces.Sum(piece => piece.Turn);
        var missing = 360f * Maths.Sign(total) - total;
        if (MathF.Abs(missing) > MaxTurnError)
            throw new TrackException(track, $"its bends add up to {total:0} degrees, too far from a full turn");

        var turning = pieces.Sum(piece => MathF.Abs(piece.Turn));
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = pieces[i] with { Turn = pieces[i].Turn + missing * MathF.Abs(pieces[i].Turn) / turning };
    }

    // With the headings settled, a piece's chord is proportional to its length. The stretches that cancel the miss
    // with the least weighted squares therefore come from one 2 x 2 system.
    private static void ClosePlan(Track track, TrackPiece[] pieces)
    {
        var chords = Chords(pieces);
        var miss = chords.Aggregate(Vector3.Zero, (sum, chord) => sum + chord);
        float xx = 0f, xz = 0f, zz = 0f;
        foreach (var (piece, chord) in pieces.Zip(chords))
        {
            // A chord grows with its piece's length, so dividing by the length lets two straights
            // of equal Give and direction stretch by the same factor, however long they are.
            var weight = piece.Give / piece.Length;
            xx += weight * chord.X * chord.X;
            xz += weight * chord.X * chord.Z;
            zz += weight * chord.Z * chord.Z;
        }

        // Solves for the pull whose stretches add up to minus the miss. Its Y is zero because
        // height is closed separately.
        var pull = new Vector3(xz * miss.Z - zz * miss.X, 0f, xz * miss.X - xx * miss.Z) / (xx * zz - xz * xz);
        for (var i = 0; i < pieces.Length; i++)
        {
            // A piece with zero Give keeps a stretch of 1. If the weighted chords all run along
            // one line, the divisor above is zero and the pull is not finite; "is not" with a
            // range also rejects NaN, which a plain "less than or greater than" test would let
            // through.
            var stretch = 1f + pieces[i].Give / pieces[i].Length * Vector3.Dot(chords[i], pull);
            if (stretch is not (>= MinStretch and <= MaxStretch))
            {
                throw new TrackException(track, i, $"the lap ends {miss.X:0} m right of and {miss.Z:0} m ahead of its start, " +
                    $"and closing it would make this piece {stretch:0.00} times as long");
            }

            pieces[i] = pieces[i] with { Length = pieces[i].Length * stretch };
        }
    }

    /// <summary>
    /// Spreads the height error by Give times length: if the rises add up to 6 m, pieces of 100 m
    /// and 200 m with equal Give drop by 2 m and 4 m.
    /// </summary>
    private static void CloseHeight(TrackPiece[] pieces)
    {
        var missing = -pieces.Sum(piece => piece.Rise);
        var give = pieces.Sum(piece => piece.Give * piece.Length);
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = pieces[i] with { Rise = pieces[i].Rise + missing * pieces[i].Give * pieces[i].Length / give };
    }

    /// <summary>
    /// Gives each piece's offset from its own start to its end, turned to the heading built up by
    /// the pieces before it, so the sum of the chords is the lap's end as seen from its start.
    /// </summary>
    private static Vector3[] Chords(TrackPiece[] pieces)
    {
        var chords = new Vector3[pieces.Length];
        var heading = 0f;
        for (var i = 0; i < pieces.Length; i++)
        {
            chords[i] = pieces[i].OffsetAt(pieces[i].Length, heading);
            heading += pieces[i].Turn;
        }

        return chords;
    }
}
