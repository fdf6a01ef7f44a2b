using LoactionLoader;

namespace Veldrun.Content.World;

/// <summary>Stands the podium in the biome of the race that has just ended.</summary>
public sealed class PodiumSetting : Component
{
    private LevelBiom _biome;

    public void InjectDependencies(ILevelProvider levels) => _biome = (levels.CachedActiveLevel ?? levels.CurrentLevel)?.Biom ?? default;

    protected override void OnCreate()
    {
        var podium = Showground.All.Single(showground => showground.Biome == _biome).Podium;
        Node.Add(new LocationLoader { LocationReference = new($"{_biome} podium", () => podium) });
    }
}
