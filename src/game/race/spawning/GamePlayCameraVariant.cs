namespace RaceSession;

/// <summary>The root of a race camera rig.</summary>
public sealed class GamePlayCameraVariant : Component
{
    public required Camera RaceCamera { get; init; }
}
