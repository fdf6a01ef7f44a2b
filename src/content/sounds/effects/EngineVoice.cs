namespace Veldrun.Content.Sounds;

/// <summary>
/// A single-cylinder engine: a train of uneven firings rung through a pipe and a silencer.
/// It is played at up to three times this speed, so everything here is pitched low.
/// </summary>
/// <param name="FiringHertz">Firings a second at pitch 1.</param>
/// <param name="Load">From 0, ticking over, to 1, flat out: more rasp and more overdrive.</param>
public sealed record EngineVoice(float FiringHertz, float Load, int Seed)
{
    private const float LoopSeconds = 3f;
    private const float PipeSeconds = 0.0062f;

    public Wave Loop()
    {
        // A whole number of firings, and a hunting that evens out, so that the loop closes on itself.
        var count = Maths.RoundToInt(FiringHertz * LoopSeconds);
        var firings = Firings(LoopSeconds, count, t => count * t / LoopSeconds + 0.22f * MathF.Sin(MathF.Tau * 2f * t / LoopSeconds));
        return firings.Cyclic(Exhaust);
    }

    /// <summary>A twist of the throttle: up by a factor, and back.</summary>
    public Wave Blip(float seconds, float rise)
    {
        var fired = 0f;
        var firings = Firings(seconds, 64, t =>
            fired += FiringHertz * (1f + rise * MathF.Sin(MathF.PI * MathF.Pow(t / seconds, 0.6f))) / Wave.Rate);
        return Exhaust(firings).Faded(0.02f, seconds * 0.6f);
    }

    private Wave Firings(float seconds, int count, Wave.Signal firedSoFar)
    {
        var random = new SeededRandom(Seed);
        var unevenness = Maths.Lerp(0.4f, 0.22f, Load);
        float[] strengths = [.. Enumerable.Range(0, count).Select(i => 1f - unevenness * random.Value - (i % 2) * 0.16f)];
        return Wave.Of(seconds, t =>
        {
            var fired = firedSoFar(t);
            var phase = fired - MathF.Floor(fired);
            var bang = (1f - MathF.Exp(-phase * 70f)) * MathF.Exp(-phase * Maths.Lerp(9f, 6f, Load));
            var rasp = random.Range(-1f, 1f) * Maths.Lerp(0.5f, 1.1f, Load);
            return bang * (1f + rasp) * strengths[(int)fired % count];
        });
    }

    private Wave Exhaust(Wave firings) => firings
        .HighPass(22f)
        .Echoed(PipeSeconds, -0.5f)
        .Resonated(1.6f, (62f, 1.1f), (150f, 0.9f), (340f, 0.8f + Load * 0.5f), (780f, 0.5f + Load * 0.9f))
        .Driven(Maths.Lerp(1.4f, 3.2f, Load))
        .LowPass(Maths.Lerp(1300f, 2000f, Load))
        .HighPass(18f);
}
