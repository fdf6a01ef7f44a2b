namespace Veldrun.Content.Tracks;

public enum PropKind
{
    /// <summary>Slows whoever rides through it.</summary>
    Brush,

    /// <summary>Throws the rider off.</summary>
    Boulder,

    /// <summary>Bursts into planks.</summary>
    Crate,

    /// <summary>Is knocked away.</summary>
    Barrel,

    /// <summary>Is knocked away, and hardly felt.</summary>
    Cone,
}

/// <summary>Something that stands on the road, so many metres right of the centre line.</summary>
public readonly record struct Prop(PropKind Kind, float Offset)
{
    /// <summary>How far past a boulder its victim is put back, in metres.</summary>
    public const float RespawnDistance = 10f;

    public static Prop Brush(float offset) => new(PropKind.Brush, offset);

    public static Prop Boulder(float offset) => new(PropKind.Boulder, offset);

    public static Prop Crate(float offset) => new(PropKind.Crate, offset);

    public static Prop Barrel(float offset) => new(PropKind.Barrel, offset);

    public static Prop Cone(float offset) => new(PropKind.Cone, offset);
}
