namespace Veldrun.Content.Tracks;

/// <summary>The part of the road's width that a ramp or a patch covers.</summary>
public enum Lane
{
    Left,
    Middle,
    Right,
    All,
}
