namespace Veldrun.Engine;

/// <summary>The game's random source, seeded by the host. What only looks or sounds random keeps its own.</summary>
public static class Rng
{
    public static SeededRandom Shared { get; internal set; } = new(0);
}
