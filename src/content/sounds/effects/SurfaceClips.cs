/*
 * Makes a loop of equal length for each kind of ground from noise, ticks and flutter. Rumble, Grit
 * and Hiss are the shared layers, and Swept moves a band's centre. To let the end meet the start,
 * filters run inside Cyclic and each flutter gets a whole number of cycles. Within a clip those
 * counts share no factor, so the swells drift against each other.
 */
namespace Veldrun.Content.Sounds;

/// <summary>Tyres rolling on each kind of ground. Played at half speed when crawling, and a third faster in a drift.</summary>
public static class SurfaceClips
{
    private const float Seconds = 2.5f;

    /// <summary>
    /// Seeds run from 1 to 14 across the clips without a repeat, so no two layers start from the
    /// same noise.
    /// </summary>
    public static AudioClip Dirt { get; } = Rumble(1, 260f)
        .Layer(Grit(2, 420f, 1100f), 0.6f)
        .Layer(Hiss(3, 1800f, 0.7f), 0.16f)
        .ToLoop("Dirt");

    public static AudioClip Sand { get; } = Rumble(4, 180f)
        .Layer(Hiss(5, 3200f, 0.6f).Shaped(Foley.Flutter(Seconds, 7, 0.3f)), 0.7f)
        .ToLoop("Sand");

    public static AudioClip Mud { get; } = Rumble(6, 150f)
        .Layer(Wave.Noise(Seconds, 7).Cyclic(noise => noise.BandPass(Swept(620f, 13, 0.6f), 5f)).Shaped(Foley.Flutter(Seconds, 19, 0.8f)), 1.2f)
        .Layer(Grit(8, 60f, 480f), 0.8f)
        .ToLoop("Mud");

    public static AudioClip Water { get; } = Rumble(9, 200f)
        .Layer(Wave.Noise(Seconds, 10).Cyclic(noise => noise.BandPass(Swept(2100f, 17, 0.4f), 1.2f)).Shaped(Foley.Flutter(Seconds, 23, 0.5f)), 1.6f)
        .ToLoop("Water");

    public static AudioClip Ice { get; } = Hiss(11, 5200f, 3f)
        .Layer(Hiss(12, 2600f, 14f).Shaped(Foley.Flutter(Seconds, 5, 0.6f)), 0.7f)
        .Layer(Rumble(13, 140f), 0.5f)
        .ToLoop("Ice");

    /// <summary>
    /// 24 knocks a second for 2.5 s makes 60 whole cycles, so the loop closes between knocks. The
    /// half-cycle shift puts the sharp peak at phase 0.5; at phase 0 the level is e^-30,
    /// practically silence.
    /// </summary>
    public static AudioClip Planks { get; } = Wave.Oscillate(Seconds, _ => 24f, (phase, _) => MathF.Exp((phase + 0.5f) % 1f * -60f))
        .Cyclic(knocks => knocks.Resonated(5f, (140f, 1f), (330f, 0.9f), (710f, 0.6f)))
        .Normalized()
        .Layer(Rumble(14, 220f), 0.4f)
        .ToLoop("Planks");

    private static Wave Rumble(int seed, float hertz) =>
        Wave.Noise(Seconds, seed).Cyclic(noise => noise.LowPass(hertz, 1.2f).HighPass(45f)).Shaped(Foley.Flutter(Seconds, 11, 0.25f)).Normalized();

    /// <summary>
    /// Not normalised, unlike Rumble and Hiss, so its level in a mix also depends on the tick rate
    /// and pitch.
    /// </summary>
    private static Wave Grit(int seed, float perSecond, float hertz) =>
        Wave.Ticks(Seconds, perSecond, seed).Cyclic(ticks => ticks.Resonated(3f, (hertz, 1f), (hertz * 2.7f, 0.5f)));

    private static Wave Hiss(int seed, float hertz, float resonance) =>
        Wave.Noise(Seconds, seed).Cyclic(noise => noise.BandPass(hertz, resonance)).Normalized();

    private static Wave.Signal Swept(float hertz, int cycles, float depth)
    {
        var flutter = Foley.Flutter(Seconds, cycles, depth);
        return t => hertz * flutter(t);
    }
}
