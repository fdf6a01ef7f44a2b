namespace Veldrun.Content.Tracks;

/// <summary>A side of the road as the rider sees it. The value is the sign of a lateral offset on that side.</summary>
public enum Side
{
    Left = -1,
    Right = 1,
}
