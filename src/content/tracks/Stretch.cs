namespace Veldrun.Content.Tracks;

/// <summary>A piece in its place: where on the lap it starts, and at what position and heading.</summary>
public sealed record Stretch(int Index, TrackPiece Piece, float Start, Vector3 Origin, float Heading)
{
    public float End => Start + Piece.Length;

    /// <summary>Links the piece's triggers to its paint, and names it in analytics.</summary>
    public string ZoneId => $"{Piece.Kind.Replace(' ', '_')}_{Index}";

    /// <summary>The piece's props, each with its distance round the lap.</summary>
    public IEnumerable<(Prop Prop, float Distance)> Props =>
        Piece.Props.Select((prop, i) => (prop, Start + Piece.Length * (i + 0.5f) / Piece.Props.Count));

    public Vector3 PositionAt(float metres) => Origin + Piece.OffsetAt(metres, Heading) + Vector3.Up * Piece.HeightAt(metres);

    public RoadFrame FrameAt(float metres)
    {
        const float Step = 0.25f;
        var slope = (Piece.HeightAt(metres) - Piece.HeightAt(MathF.Max(metres - Step, 0f))) / Step;
        var heading = Heading + Piece.Turn * metres / Piece.Length;
        return new RoadFrame(PositionAt(metres), heading, MathF.Atan(slope) * Maths.RadToDeg, Piece.BankAt(metres));
    }
}
