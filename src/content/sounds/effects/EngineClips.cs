/*
 * Renders a vehicle's engine loops and blips through EngineVoice, from one table of stages that a
 * speed factor shifts up or down. Both vehicles are made when the class is first used.
 */
namespace Veldrun.Content.Sounds;

/// <summary>One vehicle's five engine loops, from idle to flat out, and its throttle blips.</summary>
public sealed class EngineClips
{
    /// <summary>
    /// Must stay above Motorcycle and Atv: static initialisers run from top to bottom, and their
    /// constructor reads this table.
    /// </summary>
    private static readonly (string Name, float FiringHertz, float Load)[] Stages =
        [("Idle", 27f, 0f), ("Low", 39f, 0.4f), ("Mid", 42f, 0.6f), ("High", 45f, 0.8f), ("Max", 48f, 1f)];

    private EngineClips(string name, float speed, int seed)
    {
        Layers = [.. Stages.Select((stage, i) =>
            new EngineVoice(stage.FiringHertz * speed, stage.Load, seed + i).Loop().ToLoop($"{name} {stage.Name}"))];
        // Each blip is longer and revs higher than the last: 0.32, 0.38 and 0.44 seconds. Seeds
        // from 10 up keep clear of the loops' 0 to 4.
        Blips = [.. Enumerable.Range(0, 3).Select(i =>
            new EngineVoice(40f * speed, 0.8f, seed + 10 + i).Blip(0.32f + 0.06f * i, 0.7f + 0.2f * i).ToOneShot($"{name} blip {i}"))];
    }

    public static EngineClips Motorcycle { get; } = new("Motorcycle", 1f, 100);

    public static EngineClips Atv { get; } = new("ATV", 0.78f, 200);

    public IReadOnlyList<AudioClip> Layers { get; }

    public IReadOnlyList<AudioClip> Blips { get; }
}
