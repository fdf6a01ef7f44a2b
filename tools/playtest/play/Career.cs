namespace Veldrun.Playtest;

/// <summary>Races one after another as a player who takes the prize with the video or without, as the seed has it.</summary>
internal sealed class Career(Session game, int seed)
{
    private const float ChanceOfVideo = 0.5f;

    private readonly Player _player = new(game);
    private readonly SkilledDriver _driver = new(game.Input);
    private readonly SeededRandom _whims = new(seed);

    /// <returns>The race's level and the player's place in it.</returns>
    public (string Level, int Place) PlayRace() => _player.PlayRace(_driver, multiplied: _whims.Chance(ChanceOfVideo));
}
