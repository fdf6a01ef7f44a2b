namespace Veldrun.Content.Tracks;

/// <summary>A take-off and the straight beneath its longest flight, so that no racer can fly over the next trigger.</summary>
public abstract record LaunchPiece(float Lip, Launch Launch) : TrackPiece(Lip + Flight.Longest(Launch).Distance + RunOut)
{
    /// <summary>The level road before the take-off, on which a racer leaves whatever the last piece had them doing.</summary>
    public const float LeadIn = 12f;

    private const float RunOut = 24f;

    /// <summary>Bots spin in every flight, and fall off in one that is shorter than this.</summary>
    public const float MinAirSeconds = 1.1f;

    public override bool StartsWithTrigger => true;

    public override IEnumerable<string> Faults()
    {
        var seconds = Flight.Briefest(Launch).Seconds;
        if (seconds < MinAirSeconds)
            yield return $"a flight of {seconds:0.0} s is too short for a spin, which needs {MinAirSeconds} s";
    }
}
