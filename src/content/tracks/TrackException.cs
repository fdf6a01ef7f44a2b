/*
 * Builds the message that refuses a track, led by the track's name.
 */
namespace Veldrun.Content.Tracks;

/// <summary>A track's description cannot be raced as written.</summary>
public sealed class TrackException : Exception
{
    public TrackException(Track track, string problem)
        : base($"Track \"{track.Name}\": {problem}.")
    {
    }

    /// <summary>
    /// The index counts the start piece as 0 and must lie within the track's pieces, or building
    /// the message itself throws.
    /// </summary>
    public TrackException(Track track, int pieceIndex, string problem)
        : base($"Track \"{track.Name}\", piece {pieceIndex} ({track.Pieces[pieceIndex].Kind}): {problem}.")
    {
    }
}
