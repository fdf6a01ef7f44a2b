namespace Veldrun.Content.Tracks;

/// <summary>A race as the career knows it: a track, its look and the field that races on it.</summary>
public sealed record Level(int Id, int Bots, int Difficulty, WorldTheme Theme, Track Track)
{
    public string SceneName => Track.Name.Replace(" ", "", StringComparison.Ordinal);

    public LevelConfig Config => field ??= new LevelConfig
    {
        SceneName = SceneName,
        DisplayName = Track.Name,
        UniqueId = Id,
        Biom = Track.Biome,
        BotCount = Bots,
        Difficulty = Difficulty,
    };

    public override string ToString() => Track.Name;
}
