namespace Veldrun.Content.Tracks;

/// <summary>One stretch of a track's description. Lengths are in metres, measured on the level.</summary>
public abstract record TrackPiece(float Length)
{
    /// <summary>What error messages call the piece.</summary>
    public abstract string Kind { get; }

    /// <summary>The change of heading in degrees, positive to the right.</summary>
    public float Turn { get; init; }

    public float Rise { get; init; }

    /// <summary>How readily the piece changes its length and rise to close the loop; 0 for never.</summary>
    public virtual float Give => 0f;

    /// <summary>Whether a trigger at the start of the piece changes the racer's state, and so must not be missed.</summary>
    public virtual bool StartsWithTrigger => false;

    public Setting Setting { get; init; }

    /// <summary>The props on the piece, which are spaced evenly along it.</summary>
    public IReadOnlyList<Prop> Props { get; init; } = [];

    public IReadOnlyList<Sight> Sights { get; init; } = [];

    /// <summary>The height above the start of the piece. It is level at both ends, so any two pieces join smoothly.</summary>
    public virtual float HeightAt(float metres) => Maths.SmoothStep(0f, Rise, metres / Length);

    /// <summary>The road's lean in degrees, positive when its right edge is the lower.</summary>
    public virtual float BankAt(float metres) => 0f;

    /// <summary>The level offset from the start of the piece, for one that starts at the given heading.</summary>
    public Vector3 OffsetAt(float metres, float heading)
    {
        var halfTurn = 0.5f * Turn * metres / Length * Maths.DegToRad;
        var chord = halfTurn == 0f ? metres : metres * MathF.Sin(halfTurn) / halfTurn;
        var (sin, cos) = MathF.SinCos(heading * Maths.DegToRad + halfTurn);
        return new Vector3(sin, 0f, cos) * chord;
    }

    /// <summary>What is wrong with the piece, whatever its neighbours are.</summary>
    public virtual IEnumerable<string> Faults() => [];
}
