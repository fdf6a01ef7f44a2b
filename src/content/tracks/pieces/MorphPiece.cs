namespace Veldrun.Content.Tracks;

/// <summary>A gate, half way along, that turns every racer's vehicle into another.</summary>
public sealed record MorphPiece(VehicleType Target) : TrackPiece(30f)
{
    public override string Kind => "morph gate";
}
