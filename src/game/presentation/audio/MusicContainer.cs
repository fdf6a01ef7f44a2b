/*
 * Looks up a state's playlist and passes the request on to it; a state without one gives a count
 * of 0 or a completed task holding null, so callers need not check first.
 */
namespace Audio;

/// <summary>The catalogue of playlists, by the game state that starts them.</summary>
public sealed class MusicContainer
{
    public Dictionary<GameStateId, Music> MusicDictionary { get; init; } = [];

    public bool HasMusic(GameStateId id) => MusicDictionary.ContainsKey(id);

    public int GetMusicClipsCount(GameStateId id) => MusicDictionary.GetValueOrDefault(id)?.ClipsCount ?? 0;

    public Task<AudioClip?> TryGetMusic(GameStateId gameStateId, bool isRandom, int audioIndex) =>
        MusicDictionary.GetValueOrDefault(gameStateId)?.GetSFXAsync(isRandom, audioIndex) ?? Task.FromResult<AudioClip?>(null);
}
