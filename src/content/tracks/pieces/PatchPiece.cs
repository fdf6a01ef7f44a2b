namespace Veldrun.Content.Tracks;

public enum Surface
{
    Mud,
    Sand,
    Water,
    Ice,
    Oil,
}

/// <summary>A patch of bad going, which either slows a racer or spins them.</summary>
public sealed record PatchPiece(Surface Surface, float PatchLength, Lane Lane) : TrackPiece(PatchLength + 2f * Margin)
{
    /// <summary>The plain road at each end, which keeps the sound gates of two patches from nesting.</summary>
    public const float Margin = 8f;

    private const float MinSlowingLength = 25f;

    public override string Kind => $"{Surface} patch".ToLowerInvariant();

    public bool IsSlippery => Surface is Surface.Ice or Surface.Oil;

    public override IEnumerable<string> Faults()
    {
        if (!IsSlippery && PatchLength < MinSlowingLength)
            yield return $"a slowdown of {PatchLength:0} m is not felt; it needs {MinSlowingLength} m";
    }
}
